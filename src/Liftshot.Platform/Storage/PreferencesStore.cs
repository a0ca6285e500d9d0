namespace Liftshot.Platform.Storage;

/// <summary>
/// The game's persistent key-value store (integers and texts by key). Values live in memory
/// and reach "prefs.json" only on <see cref="Save"/>, written atomically. A damaged file is set
/// aside and the store starts empty; nothing here ever throws to the game.
/// </summary>
public sealed class PreferencesStore
{
    /// <summary>Name of the preferences file in the data folder.</summary>
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private readonly string? filePath;
    private readonly Log log;

    /// <summary>A store backed by the file at <paramref name="filePath"/>, read now.</summary>
    public PreferencesStore(string filePath, Log log)
    {
        this.filePath = filePath;
        this.log = log;
        Load(filePath);
    }

    /// <summary>A store that never touches the disk, for tests and runs without a data folder.</summary>
    public PreferencesStore(Log log)
    {
        this.log = log;
    }

    /// <summary>The store kept in <see cref="FileName"/> inside <paramref name="dataFolder"/>.</summary>
    public static PreferencesStore InFolder(string dataFolder, Log log) =>
        new(Path.Combine(dataFolder, FileName), log);

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The integer under <paramref name="key"/>; the default when absent or stored as text.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && !v.IsText ? v.Number : defaultValue;

    public void SetInt(string key, int value) => values[key] = PreferenceValue.Of(value);

    /// <summary>The text under <paramref name="key"/>; the default when absent or stored as an integer.</summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.IsText ? v.Text : defaultValue;

    /// <summary>Stores a text; a null slipped past the annotations is kept as empty text, never as a damaged file.</summary>
    public void SetString(string key, string value) => values[key] = PreferenceValue.Of(value ?? string.Empty);

    /// <summary>Writes every value to disk now; false (and one log line) when the file could not be written.</summary>
    public bool Save()
    {
        if (filePath == null)
        {
            return true;
        }
        if (AtomicFile.Write(filePath, PreferencesFile.Format(values)))
        {
            return true;
        }
        log.Write("Preferences could not be saved to " + filePath);
        return false;
    }

    private void Load(string path)
    {
        if (!TryReadText(path, out var text))
        {
            return;
        }
        if (text != null && PreferencesFile.TryParse(text, values))
        {
            return;
        }
        values.Clear();
        SetAsideDamaged(path);
    }

    /// <summary>False when there is no file (a fresh install); a file that exists but cannot be read gives null text.</summary>
    private static bool TryReadText(string path, out string? text)
    {
        text = null;
        try
        {
            if (!File.Exists(path))
            {
                return false;
            }
            text = File.ReadAllText(path);
        }
        catch (Exception)
        {
            // Unreadable for any reason counts as damaged: the caller sets it aside.
        }
        return true;
    }

    private void SetAsideDamaged(string path)
    {
        var name = Path.GetFileName(path);
        log.Write(AtomicFile.SetAside(path)
            ? "Preferences file was unreadable; set aside as " + name + AtomicFile.CorruptSuffix + " and started with defaults"
            : "Preferences file was unreadable and could not be set aside; started with defaults");
    }
}
