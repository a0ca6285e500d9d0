/*
 * Checks the credits screen and THIRD-PARTY-NOTICES.txt against the packages that NuGet restored
 * for the game. ShippedPackages reads the ids from obj/project.assets.json and gets each licence
 * through LicenceOf from the package's nuspec, and the tests compare those pairs with the credits
 * and the notices. Nothing is cached, so each test reads the files anew. The game project must be
 * restored first, and the notices must lie beside the test binaries.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Liftshot.Game.Screens.Credits;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Content;

/// <summary>
/// The credits and the notices name every package the player build ships with the licence its
/// own metadata states, so a new or updated package cannot be credited wrongly.
/// </summary>
public sealed class LicenceTests
{
    [Fact]
    public void Every_package_the_game_ships_is_credited_with_the_licence_its_nuspec_states()
    {
        var shipped = ShippedPackages();
        // With an empty list the loop below would pass without checking anything.
        Assert.NotEmpty(shipped);

        foreach (var (id, licence) in shipped)
        {
            var credited = CreditsScene.Libraries.Where(l => l.Package == id).ToList();
            Assert.True(credited.Count == 1, $"the package {id} ({licence}) is not credited once on the credits screen");
            Assert.Equal(licence, credited[0].Licence);
        }
    }

    [Fact]
    public void The_credits_name_no_package_the_game_does_not_ship()
    {
        // Credits with a null Package are left out of the check below, since they have no id to
        // look up.
        var shipped = ShippedPackages().Select(p => p.Id).ToHashSet();

        Assert.All(CreditsScene.Libraries.Where(l => l.Package != null), l => Assert.Contains(l.Package!, shipped));
    }

    [Fact]
    public void The_notices_name_every_credited_library_and_carry_the_text_of_every_licence()
    {
        var notices = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "THIRD-PARTY-NOTICES.txt"));

        foreach (var (id, licence) in ShippedPackages())
        {
            // Under (?m) the anchors hold at each line, and escaping keeps the dots of an id
            // literal. The \s+ also spans a line break, so the licence may stand on the line below
            // the id.
            Assert.Matches($@"(?m)^\s*{Regex.Escape(id)} \(NuGet package.*\)\s+{Regex.Escape(licence)}\s*$", notices);
        }
        // The notices wrap their lines, so each run of whitespace becomes one space before a whole
        // sentence is looked for.
        var flowing = Regex.Replace(notices, @"\s+", " ");
        foreach (var (licence, text) in LicenceTexts)
        {
            Assert.Contains(licence, notices);
            Assert.Contains(text, flowing);
        }
    }

    /// <summary>A sentence of each licence the notices must carry in full.</summary>
    private static readonly (string Licence, string Text)[] LicenceTexts =
    [
        ("Zlib", "Altered source versions must be plainly marked as such, and must not be misrepresented as being the original software."),
        ("MS-PL", "If you distribute any portion of the software in compiled or object code form, you may only do so under a license that complies with this license."),
        ("MIT", "The above copyright notice and this permission notice shall be included in all copies or substantial portions of the Software."),
        ("MIT-0", "to permit persons to whom the Software is furnished to do so. THE SOFTWARE"),
        ("Unlicense", "This is free and unencumbered software released into the public domain."),
    ];

    /// <summary>The packages in the game's restore graph, each with its nuspec's licence expression.</summary>
    private static List<(string Id, string Licence)> ShippedPackages()
    {
        var assets = Path.Combine(RepoRoot.Path, "src", "Liftshot", "obj", "project.assets.json");
        using var json = JsonDocument.Parse(File.ReadAllText(assets));
        var folders = json.RootElement.GetProperty("packageFolders").EnumerateObject().Select(f => f.Name).ToList();
        var result = new List<(string, string)>();
        foreach (var library in json.RootElement.GetProperty("libraries").EnumerateObject())
        {
            // The graph also lists referenced projects, which have no nuspec.
            if (library.Value.GetProperty("type").GetString() != "package")
            {
                continue;
            }
            // A key is id/version: "Some.Package/1.2.3" gives "Some.Package".
            var id = library.Name[..library.Name.IndexOf('/', StringComparison.Ordinal)];
            var path = library.Value.GetProperty("path").GetString()!;
            // NuGet stores the nuspec under the lower-case id, which matters where file names are
            // case-sensitive. The first folder that holds it wins.
            var nuspec = folders.Select(f => Path.Combine(f, path, id.ToLowerInvariant() + ".nuspec")).FirstOrDefault(File.Exists);
            Assert.True(nuspec != null, $"no nuspec for {library.Name} in {string.Join(", ", folders)}");
            result.Add((id, LicenceOf(nuspec!)));
        }
        return result;
    }

    private static string LicenceOf(string nuspec)
    {
        // Matched by local name because the nuspec's XML namespace varies with its schema.
        var licence = XDocument.Load(nuspec).Descendants().FirstOrDefault(e => e.Name.LocalName == "license");
        // A licence given as a file, or not at all, has no expression to compare, so it fails
        // here.
        Assert.True(licence != null && (string?)licence.Attribute("type") == "expression", $"{nuspec} states no licence expression: read its licence and credit it by hand");
        return licence!.Value.Trim();
    }
}
