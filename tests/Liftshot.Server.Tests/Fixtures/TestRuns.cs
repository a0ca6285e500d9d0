using Liftshot.Server.Runs;

namespace Liftshot.Server.Tests.Fixtures;

/// <summary>Replays for the server's tests, with what playing them must give.</summary>
public static class TestRuns
{
    public static IRunVerifier Verifier { get; } = new StandInVerifier();

    /// <summary>A distinct valid run that scores <paramref name="score"/>.</summary>
    public static byte[] Valid(long score, string salt = "") => StandInVerifier.Run(score, salt: salt);

    /// <summary>A run whose header claims more than its play scores.</summary>
    public static byte[] Overclaimed() => StandInVerifier.Run(3, claimed: 30);

    /// <summary>A valid run of <paramref name="frames"/> frames.</summary>
    public static byte[] OfLength(int frames, string salt = "") => StandInVerifier.Run(1, frames: frames, salt: salt);

    public const string Board = "floor";
}
