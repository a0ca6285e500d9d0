/*
 * Compares what MSBuild says the rules' projects take in with what the digest step reads.
 * DigestedFiles runs that step and returns the rules' folders and the paths in its manifest; the
 * tests find the projects in those folders and ask for their Compile, ProjectReference and
 * PackageReference items through Items. Paths are compared as plain text, so Relative brings
 * MSBuild's full paths to the manifest's form, from the repository's root with forward slashes.
 */
using System.Text.Json;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Replays;

/// <summary>
/// The rules' digest reads every source the rules' projects compile: a source linked in from
/// another folder, or a rules assembly whose folder is not listed, would change how runs play
/// without changing the identity.
/// </summary>
public sealed class RulesSourcesTests
{
    [Fact]
    public void Every_source_a_rules_project_compiles_is_in_the_digest()
    {
        var (folders, digested) = DigestedFiles();
        // Searches the top of each folder and not below it, so a project file is seen when it lies
        // directly in a listed folder.
        var projects = folders.SelectMany(f => Directory.GetFiles(Path.Combine(RepoRoot.Path, f), "*.csproj")).ToArray();

        // With no project the loop would check nothing and the test would pass.
        Assert.NotEmpty(projects);
        foreach (var project in projects)
        {
            // The project file itself must be digested too, since a setting in it can change the
            // compiled rules.
            Assert.Contains(Relative(project), digested);
            var missing = CompiledFiles(project).Select(Relative).Where(f => !digested.Contains(f)).ToArray();
            Assert.True(missing.Length == 0, Path.GetFileName(project) + " compiles sources the digest does not read: " + string.Join(", ", missing));
        }
    }

    /// <summary>Assemblies the rules reference that play no part in a run, and why.</summary>
    private static readonly Dictionary<string, string> NotRules = new()
    {
        ["src/Liftshot.Protocol/Liftshot.Protocol.csproj"] = "the wire protocol: players' names, keys and signed requests",
    };

    [Fact]
    public void Every_project_a_rules_project_references_is_one_of_the_rules_or_plays_no_part_in_a_run()
    {
        var (folders, digested) = DigestedFiles();
        var projects = folders.SelectMany(f => Directory.GetFiles(Path.Combine(RepoRoot.Path, f), "*.csproj")).Select(Relative).ToArray();

        foreach (var project in projects)
        {
            foreach (var reference in ProjectReferences(Path.Combine(RepoRoot.Path, project)))
            {
                // A reference passes if its project file is digested or if it stands in NotRules
                // with a reason; anything else fails, and the message names both ways out.
                Assert.True(digested.Contains(reference) || NotRules.ContainsKey(reference),
                    project + " references " + reference + ": list its folder in LiftshotRulesFolders (build/RulesIdentity.targets), or say here why it plays no part in a run");
            }
        }
    }

    [Fact]
    public void The_one_package_the_rules_use_is_the_physics_whose_version_is_digested()
    {
        var (folders, _) = DigestedFiles();
        var projects = folders.SelectMany(f => Directory.GetFiles(Path.Combine(RepoRoot.Path, f), "*.csproj"));

        var packages = projects.SelectMany(p => Items(p, "PackageReference").Select(i => i.GetProperty("Identity").GetString()!)).Distinct();

        // Another package's version would have to join the physics' among the digest's settings.
        Assert.Equal(["Aether.Physics2D"], packages);
    }

    /// <summary>The rules' folders and the files the build step digests, by their paths from the root.</summary>
    private static (string[] Folders, HashSet<string> Files) DigestedFiles()
    {
        var manifest = Path.Combine(Path.GetTempPath(), "liftshot-rules-" + Guid.NewGuid().ToString("N") + ".txt");
        try
        {
            var targets = Path.Combine(RepoRoot.Path, "build", "RulesIdentity.targets");
            // One call runs the digest target, which writes the manifest read below, and prints
            // the two properties as JSON.
            var json = MsBuild(targets, "-t:LiftshotRulesDigest", "-p:LiftshotRulesManifest=" + manifest, "-getProperty:LiftshotRulesDigest", "-getProperty:LiftshotRulesFolders");
            var folders = json.RootElement.GetProperty("Properties").GetProperty("LiftshotRulesFolders").GetString()!.Split(';', StringSplitOptions.RemoveEmptyEntries);
            // A line counts when it has two words and the first is 64 characters long; the second
            // is then the path. Lines of another shape are passed over.
            var files = File.ReadAllLines(manifest).Select(l => l.Split(' ')).Where(w => w.Length == 2 && w[0].Length == 64).Select(w => w[1]);
            return (folders, files.ToHashSet(StringComparer.Ordinal));
        }
        finally
        {
            File.Delete(manifest);
        }
    }

    private static IEnumerable<string> CompiledFiles(string project) => Items(project, "Compile").Select(i => i.GetProperty("FullPath").GetString()!);

    private static IEnumerable<string> ProjectReferences(string project) => Items(project, "ProjectReference").Select(i => Relative(i.GetProperty("FullPath").GetString()!));

    /// <summary>
    /// A type missing from the JSON gives an empty array, so a project without references needs no
    /// check by the caller.
    /// </summary>
    private static JsonElement[] Items(string project, string type) =>
        MsBuild(project, "-getItem:" + type).RootElement.GetProperty("Items") is var items && items.TryGetProperty(type, out var list) ? [.. list.EnumerateArray()] : [];

    private static JsonDocument MsBuild(string project, params string[] args)
    {
        // Standard output is parsed whole as JSON, so -nologo has to keep the banner out of it.
        var (code, output, err) = ChildProcess.Run("dotnet", ["msbuild", project, "-nologo", .. args]);
        Assert.True(code == 0, "asking MSBuild about " + project + " failed:\n" + output + err);
        return JsonDocument.Parse(output);
    }

    private static string Relative(string path) => Path.GetRelativePath(RepoRoot.Path, path).Replace('\\', '/');
}
