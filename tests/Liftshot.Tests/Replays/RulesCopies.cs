/*
 * Builds changed source trees under one scratch folder and holds the digest the build gives for
 * each. The constructor works in a fixed order: it asks MSBuild which folders hold the rules and
 * which paths are left out, copies the sources once per entry in Changes, applies that entry, and
 * then has all the roots digested together. From then on a test can look up Digests by name and
 * compare with "here". Dispose removes the copies.
 */
using System.Text;
using System.Text.Json;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Replays;

/// <summary>
/// Copies of the repository's sources in other folders, each changed in one way, and the rules'
/// digest of each taken by the very build step the game's build runs (build/RulesIdentity.targets),
/// all in one MSBuild run. "here" is the checkout itself.
/// </summary>
public sealed class RulesCopies : IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("liftshot-rules-");
    /// <summary>
    /// Both lists come from the build file. The changes use them to tell a rules file from an
    /// outside one, so they must be filled before the first change runs.
    /// </summary>
    private readonly string[] folders;
    private readonly string[] leftOut;

    public RulesCopies()
    {
        (folders, leftOut) = AskRules();
        var roots = new Dictionary<string, string> { ["here"] = RepoRoot.Path };
        foreach (var (name, change) in Changes)
        {
            var root = Path.Combine(scratch.FullName, name);
            CopySources(RepoRoot.Path, root);
            change(this, root);
            roots[name] = root;
        }
        Digests = Digest(roots);
    }

    /// <summary>Each copy by name, and what it changes.</summary>
    public static IReadOnlyList<(string Name, Action<RulesCopies, string> Change)> Changes { get; } =
    [
        ("moved", (_, _) => { }),
        ("crlf", (c, root) => c.EveryRulesFile(root, text => Encoding.UTF8.GetPreamble().Concat(LineEnds(text, "\r\n")).ToArray())),
        ("cr", (c, root) => c.EveryRulesFile(root, text => LineEnds(text, "\r"))),
        ("built", (c, root) => c.BuildOutputBeside(root)),
        ("outside", (c, root) => Change(c.OutsideFile(root), text => [.. text, .. "// not the rules\n"u8.ToArray()])),
        ("byte", (c, root) => Change(c.RulesFile(root), OneByteChanged)),
        ("added", (c, root) => File.WriteAllText(Path.Combine(root, c.folders[0], "Added.cs"), "namespace Liftshot;\n")),
        ("renamed", (c, root) => File.Move(c.RulesFile(root), c.RulesFile(root)[..^3] + "Renamed.cs")),
        ("physics", (_, root) => ChangeText(Path.Combine(root, "Directory.Packages.props"), "Include=\"Aether.Physics2D\" Version=\"2.2.0\"", "Include=\"Aether.Physics2D\" Version=\"2.2.1\"")),
        ("compiled", (_, root) => ChangeText(Path.Combine(root, "Directory.Build.props"), "<Nullable>enable</Nullable>", "<Nullable>enable</Nullable><CheckForOverflowUnderflow>true</CheckForOverflowUnderflow>")),
        ("framework", (_, root) => ChangeText(Path.Combine(root, "Directory.Build.props"), "<TargetFramework>net10.0</TargetFramework>", "<TargetFramework>net11.0</TargetFramework>")),
    ];

    /// <summary>The digest of each copy by name, and of "here".</summary>
    public IReadOnlyDictionary<string, string> Digests { get; }

    public void Dispose() => scratch.Delete(recursive: true);

    private static (string[] Folders, string[] LeftOut) AskRules()
    {
        // Asked for more than one property, MSBuild prints a JSON object with a Properties member
        // instead of a bare value, and the parsing below depends on that.
        var (code, output, err) = ChildProcess.Run("dotnet", ["msbuild", Targets, "-nologo", "-getProperty:LiftshotRulesFolders", "-getProperty:LiftshotRulesLeftOut"]);
        Assert.True(code == 0, "asking the build for the rules' folders failed:\n" + output + err);
        using var json = JsonDocument.Parse(output);
        var properties = json.RootElement.GetProperty("Properties");
        return (List(properties, "LiftshotRulesFolders"), List(properties, "LiftshotRulesLeftOut"));
    }

    /// <summary>
    /// Entries are trimmed and empty ones dropped, so a list in the build file may be spread over
    /// lines or end in a semicolon.
    /// </summary>
    private static string[] List(JsonElement properties, string name) =>
        properties.GetProperty(name).GetString()!.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static string Targets => Path.Combine(RepoRoot.Path, "build", "RulesIdentity.targets");

    /// <summary>One project that asks the build step for every root's digest.</summary>
    private Dictionary<string, string> Digest(Dictionary<string, string> roots)
    {
        var items = string.Concat(roots.Select(r => $"<Copy Include=\"{r.Key}\" Root=\"{r.Value}/\" />"));
        var project = Path.Combine(scratch.FullName, "digests.proj");
        // Batching on the item's identity makes MSBuild run the target once per root, so the
        // Digest property holds that root's result when its message is printed. The root is passed
        // as a global property, so the targets file is evaluated for each root on its own.
        File.WriteAllText(project, $"""
            <Project>
              <ItemGroup>{items}</ItemGroup>
              <Target Name="Digests" Outputs="%(Copy.Identity)">
                <MSBuild Projects="{Targets}" Targets="LiftshotRulesDigest" Properties="LiftshotRepositoryRoot=%(Copy.Root)">
                  <Output TaskParameter="TargetOutputs" PropertyName="Digest" />
                </MSBuild>
                <Message Importance="high" Text="digest %(Copy.Identity) $(Digest)" />
              </Target>
            </Project>
            """);
        var (code, output, err) = ChildProcess.Run("dotnet", ["msbuild", project, "-nologo", "-v:m"]);
        Assert.True(code == 0, "the rules' digests failed:\n" + output + err);
        // Keeps lines of three words that start with "digest": "digest moved" and a value becomes
        // the entry "moved". MSBuild's other output is passed over, so neither a copy's name nor
        // its digest may contain a blank.
        return output.Split('\n').Select(l => l.Trim().Split(' ')).Where(w => w.Length == 3 && w[0] == "digest").ToDictionary(w => w[1], w => w[2]);
    }

    private static void CopySources(string from, string to)
    {
        // These two files hold the settings that the "physics", "compiled" and "framework" copies
        // change, so they go along with src.
        foreach (var file in new[] { "Directory.Build.props", "Directory.Packages.props" })
        {
            Directory.CreateDirectory(to);
            File.Copy(Path.Combine(from, file), Path.Combine(to, file));
        }
        CopyFolder(Path.Combine(from, "src"), Path.Combine(to, "src"));
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
        // Build output is left behind, so a copy starts without generated files and "built" adds
        // its own.
        foreach (var folder in Directory.GetDirectories(from).Where(d => Path.GetFileName(d) is not ("bin" or "obj")))
        {
            CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
        }
    }

    /// <summary>The rules' files of a copy, by their path from its root, in ordinal order.</summary>
    private IEnumerable<string> RulesFiles(string root) =>
        folders.SelectMany(f => Directory.GetFiles(Path.Combine(root, f), "*.cs", SearchOption.AllDirectories))
            .Where(p => !IsLeftOut(Relative(root, p)))
            .Order(StringComparer.Ordinal);

    /// <summary>
    /// Ordinal order makes the choice the same on each call, so "renamed" works out the new name
    /// from the very file it moves. With no rules file, First throws.
    /// </summary>
    private string RulesFile(string root) => RulesFiles(root).First();

    /// <summary>A source of the game's folders that is not one of the rules.</summary>
    private string OutsideFile(string root) =>
        Directory.GetFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(p => IsLeftOut(Relative(root, p)) || !folders.Any(f => Relative(root, p).StartsWith(f + "/", StringComparison.Ordinal)))
            .Order(StringComparer.Ordinal).First();

    /// <summary>
    /// Matches by the start of the path, which must have forward slashes as Relative gives them.
    /// </summary>
    private bool IsLeftOut(string relative) => leftOut.Any(l => relative.StartsWith(l, StringComparison.Ordinal));

    private static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');

    private void EveryRulesFile(string root, Func<byte[], byte[]> change)
    {
        foreach (var file in RulesFiles(root))
        {
            Change(file, change);
        }
    }

    /// <summary>What a build leaves in a rules folder: generated sources under obj/ and bin/.</summary>
    private void BuildOutputBeside(string root)
    {
        foreach (var output in new[] { "obj", "bin" })
        {
            var folder = Path.Combine(root, folders[0], output, "Release");
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "Generated.cs"), "namespace Liftshot;\n");
        }
    }

    /// <summary>
    /// Line ends are first brought to a bare \n; otherwise a \r\n already there would turn into
    /// \r\r\n when end is \r\n.
    /// </summary>
    private static byte[] LineEnds(byte[] text, string end) =>
        Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(text).Replace("\r\n", "\n", StringComparison.Ordinal).Replace("\n", end, StringComparison.Ordinal));

    private static byte[] OneByteChanged(byte[] text)
    {
        // Looks from the middle on for a byte from '0' to 'z' and puts '1' there, or '2' if it was
        // '1', so the content surely differs and the length stays: 'a' becomes '1'. With no such
        // byte the index is -1 and the next line throws.
        var i = Array.FindIndex(text, text.Length / 2, b => b is >= (byte)'0' and <= (byte)'z');
        text[i] = (byte)(text[i] == (byte)'1' ? '2' : '1');
        return text;
    }

    private static void Change(string file, Func<byte[], byte[]> change) => File.WriteAllBytes(file, change(File.ReadAllBytes(file)));

    private static void ChangeText(string file, string from, string to)
    {
        var text = File.ReadAllText(file);
        // Fails when the text is no longer in the file; Replace alone would leave the copy
        // unchanged without a word, and its digest would prove nothing.
        Assert.Contains(from, text);
        File.WriteAllText(file, text.Replace(from, to, StringComparison.Ordinal));
    }
}
