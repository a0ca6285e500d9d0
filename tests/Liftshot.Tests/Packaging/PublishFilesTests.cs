using System.Text.Json;
namespace Liftshot.Tests.Packaging;

/// <summary>
/// What a publish would put beside the executable, asked of MSBuild itself (the list is computed,
/// nothing is built or copied): two files bound for one name fail every player build.
/// </summary>
public sealed class PublishFilesTests
{
    [Fact]
    public void A_publish_lists_each_file_once_with_the_notices_among_them()
    {
        var (code, output) = GameProject.MsBuild("-t:ComputeFilesToPublish", "-getItem:ResolvedFileToPublish");

        Assert.True(code == 0, "computing the files to publish failed:\n" + output);
        var names = PublishedNames(output);
        Assert.Equal(names.Distinct().Count(), names.Count);
        Assert.Single(names, n => n == "THIRD-PARTY-NOTICES.txt");
    }

    private static List<string> PublishedNames(string json)
    {
        using var doc = JsonDocument.Parse(json);
        return doc.RootElement.GetProperty("Items").GetProperty("ResolvedFileToPublish").EnumerateArray()
            .Select(i => i.GetProperty("RelativePath").GetString()!)
            .ToList();
    }
}
