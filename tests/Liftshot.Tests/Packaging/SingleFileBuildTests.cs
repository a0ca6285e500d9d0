using System.Text.Json;

namespace Liftshot.Tests.Packaging;

/// <summary>
/// What the short single-file command makes, asked of MSBuild: one trimmed, compressed file with
/// raylib inside and no symbols, the same for Windows and for the Linux twin CI plays; the native
/// build and `dotnet build` are left as they were.
/// </summary>
public sealed class SingleFileBuildTests
{
    private static readonly string[] Asked =
        ["SelfContained", "PublishTrimmed", "EnableCompressionInSingleFile", "IncludeNativeLibrariesForSelfExtract", "DebugType", "PublishReadyToRun", "InvariantGlobalization"];

    public static TheoryData<string, string> Builds => new()
    {
        { "-p:RuntimeIdentifier=win-x64 -p:PublishSingleFile=true", "true true true true none true true" },
        { "-p:RuntimeIdentifier=linux-x64 -p:PublishSingleFile=true", "true true true true none true true" },
        // The native build keeps its symbols in a .dbg file beside the executable.
        { "-p:RuntimeIdentifier=linux-x64 -p:PublishAot=true", "false true - - portable true true" },
        { "", "false - - - portable - true" },
    };

    [Theory]
    [MemberData(nameof(Builds))]
    public void A_build_gets_the_settings_its_command_asks_for(string command, string expected)
    {
        var args = command.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var (code, output) = GameProject.MsBuild([.. args, .. Asked.Select(p => "-getProperty:" + p)]);

        Assert.True(code == 0, "evaluating the project failed:\n" + output);
        Assert.Equal(expected, Values(output));
    }

    private static string Values(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var properties = doc.RootElement.GetProperty("Properties");
        return string.Join(' ', Asked.Select(p => properties.GetProperty(p).GetString() is { Length: > 0 } v ? v : "-"));
    }
}
