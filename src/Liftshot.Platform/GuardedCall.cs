namespace Liftshot.Platform;

/// <summary>
/// Runs game code (a tween completion, a button listener) so that what it throws is written to
/// the log and the frame goes on. A service missing from the boot is no listener's fault and is
/// not swallowed: it stops the game where it was asked for.
/// </summary>
internal static class GuardedCall
{
    public static void Run(Log log, Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception ex) when (ex is not MissingServiceException)
        {
            log.Write("Exception in " + what + ": " + ex.GetType().Name + ": " + ex.Message);
        }
    }
}
