namespace Liftshot.Platform.Scenes;

/// <summary>
/// Calls one hook of one behaviour. A hook that throws is logged with its object's name and
/// type, and the frame goes on with the other behaviours. A service missing from the boot is
/// no behaviour's fault and is not swallowed: it stops the game where it was asked for.
/// </summary>
internal sealed class HookRunner
{
    private readonly Log log;

    public HookRunner(Log log)
    {
        this.log = log;
    }

    public void Call(Behaviour b, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: b.Awake(); break;
                case Hook.OnEnable: b.OnEnable(); break;
                case Hook.Start: b.Start(); break;
                case Hook.FixedUpdate: b.FixedUpdate(); break;
                case Hook.Update: b.Update(); break;
                case Hook.OnPointerDown: b.OnPointerDown(); break;
                case Hook.OnDisable: b.OnDisable(); break;
                case Hook.OnDestroy: b.OnDestroy(); break;
            }
        }
        catch (Exception ex) when (ex is not MissingServiceException)
        {
            Report(b, hook.ToString(), ex);
        }
    }

    /// <summary>Runs an action (a tween completion, a button listener) under the same guard.</summary>
    public void Run(Action action, string what) => GuardedCall.Run(log, action, what);

    public void Report(Behaviour b, string hook, Exception ex)
    {
        var name = b.Object?.Name ?? "(no object)";
        log.Write("Exception in " + hook + " of " + name + " (" + b.GetType().Name + "): " + ex.GetType().Name + ": " + ex.Message);
    }
}
