namespace Liftshot.Platform.Storage;

/// <summary>
/// The game's persistent key-value store (integers and texts by key). Values live in memory
/// and reach "prefs.json" only on <see cref="Save"/>, written atomically. A damaged file is set
/// aside and the store starts empty; a file that cannot be opened is left alone and the store
/// keeps this session in memory. Nothing here ever throws to the game.
/// </summary>
public sealed class PreferencesStore
{
    /// <summary>Name of the preferences file in the data folder.</summary>
    public const string FileName = "prefs.json";

    private PreferenceTable values = PreferenceTable.Empty;
    private readonly SaveFolder? folder;
    private readonly bool diskless;

    /// <summary>A store kept in <see cref="FileName"/> in <paramref name="folder"/>, read now; at most one log line about it.</summary>
    public PreferencesStore(SaveFolder folder, Log log)
    {
        var read = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        var outcome = folder.Load(FileName, text => PreferencesFile.TryParse(text, read));
        if (outcome.Kind == LoadKind.Loaded)
        {
            values = PreferenceTable.From(read);
        }
        if (outcome.Describe("Preferences", "started with defaults", "settings are") is { } line)
        {
            log.Write(line);
        }
        this.folder = outcome.MayWrite ? folder : null;
    }

    /// <summary>A store that never touches the disk, for tests and runs without a data folder.</summary>
    public PreferencesStore(Log log)
    {
        _ = log;
        diskless = true;
    }

    /// <summary>The store kept in <see cref="FileName"/> inside <paramref name="dataFolder"/>, written on the calling thread.</summary>
    public static PreferencesStore InFolder(string dataFolder, Log log) => new(SaveFolder.Direct(dataFolder, log), log);

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The integer under <paramref name="key"/>; the default when absent or stored as text.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && !v.IsText ? v.Number : defaultValue;

    public void SetInt(string key, int value) => values = values.With(key, PreferenceValue.Of(value));

    /// <summary>The text under <paramref name="key"/>; the default when absent or stored as an integer.</summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.IsText ? v.Text : defaultValue;

    /// <summary>Stores a text; a null slipped past the annotations is kept as empty text, never as a damaged file.</summary>
    public void SetString(string key, string value) => values = values.With(key, PreferenceValue.Of(value ?? string.Empty));

    /// <summary>Writes every value to disk now; false when they will not reach it (what stands in the way was said once, at start).</summary>
    /// <remarks>The file is formatted on the writer's thread from the table as it stands now (immutable), so a store of any size never holds up a frame.</remarks>
    public bool Save()
    {
        if (folder == null)
        {
            return diskless;
        }
        var snapshot = values;
        return folder.Write(FileName, () => PreferencesFile.FormatBytes(snapshot));
    }
}
