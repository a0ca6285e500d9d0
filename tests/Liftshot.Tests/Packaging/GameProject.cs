using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Packaging;

/// <summary>The game's project file asked of MSBuild, which evaluates it without building anything.</summary>
internal static class GameProject
{
    public static (int Code, string Output) MsBuild(params string[] args)
    {
        var project = System.IO.Path.Combine(RepoRoot.Path, "src", "Liftshot", "Liftshot.csproj");
        var (code, output, err) = ChildProcess.Run("dotnet", ["msbuild", project, "-nologo", .. args]);
        return (code, output + err);
    }
}
