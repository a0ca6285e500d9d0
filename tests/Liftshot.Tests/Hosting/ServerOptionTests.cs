using Liftshot.Hosting;


namespace Liftshot.Tests.Hosting;

public class ServerOptionTests
{
    [Theory]
    [InlineData("http://127.0.0.1:5080")]
    [InlineData("https://scores.example.org/liftshot/")]
    public void A_web_address_turns_the_world_board_on(string url)
    {
        var options = CommandLine.Parse(["--server", url], out var error);

        Assert.Null(error);
        Assert.Equal(new Uri(url), options!.Server);
    }

    [Theory]
    [InlineData("127.0.0.1:5080")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("http://user:secret@127.0.0.1/")]
    [InlineData("http://127.0.0.1/?x=1")]
    [InlineData("not a url")]
    public void Anything_but_a_plain_http_address_is_a_bad_option(string url)
    {
        Assert.Null(CommandLine.Parse(["--server", url], out var error));
        Assert.StartsWith("--server needs an http or https URL", error);
    }

    [Fact]
    public void Without_the_option_the_game_plays_offline()
    {
        if (Environment.GetEnvironmentVariable(CommandLine.ServerVariable) != null)
        {
            return;
        }

        Assert.Null(CommandLine.Parse(["--headless"], out _)!.Server);
    }
}
