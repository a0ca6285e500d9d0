using System.Diagnostics;
using System.Text.Json;
using Liftshot.Tests.Fixtures;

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
        var (code, output) = MsBuild("-t:ComputeFilesToPublish", "-getItem:ResolvedFileToPublish");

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

    private static (int Code, string Output) MsBuild(params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add("msbuild");
        psi.ArgumentList.Add(System.IO.Path.Combine(RepoRoot.Path, "src", "Liftshot", "Liftshot.csproj"));
        psi.ArgumentList.Add("-nologo");
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output + err.Result);
    }
}
