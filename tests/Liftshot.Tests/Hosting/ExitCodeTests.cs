/*
 * Starts the built program through dotnet as a separate process and checks its exit code and both
 * output streams. Help goes to standard output with code 0, a bad option to standard error with
 * code 2, and the other stream must stay empty.
 */
using Liftshot.Hosting;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Hosting;

/// <summary>The program as a shell runs it: what it prints where, and the code it exits with.</summary>
public sealed class ExitCodeTests
{
    private static (int Code, string Out, string Err) Run(params string[] args)
        => ChildProcess.Run("dotnet", [Path.Combine(AppContext.BaseDirectory, "Liftshot.dll"), .. args]);

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--headless", "--help")]
    public void Asking_for_help_prints_the_usage_and_succeeds(params string[] args)
    {
        var (code, output, err) = Run(args);

        Assert.Equal(0, code);
        Assert.Equal(CommandLine.Usage, output.Trim());
        Assert.Equal(string.Empty, err);
    }

    /// <summary>
    /// Covers an option that does not exist and a known one whose value is not a number.
    /// </summary>
    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--frames", "many")]
    public void A_bad_option_is_one_line_on_the_error_stream_and_exit_code_2(params string[] args)
    {
        var (code, output, err) = Run(args);

        Assert.Equal(2, code);
        Assert.Equal(string.Empty, output);
        Assert.Single(err.Trim().Split('\n'));
    }
}
