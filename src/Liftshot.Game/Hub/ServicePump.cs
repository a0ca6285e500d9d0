using Liftshot.Platform;
using Liftshot.Platform.Services;

namespace Liftshot.Game.Hub;

/// <summary>Delivers the games service's completions once a frame, never inside the call that asked.</summary>
internal sealed class ServicePump : IFrameHook
{
    private readonly IGamesService games;

    public ServicePump(IGamesService games)
    {
        this.games = games;
    }

    public FrameStage Stage => FrameStage.AfterUpdates;


    public void BeforeInput(Runtime runtime)
    {
    }

    public void AfterUpdate(Runtime runtime) => games.Pump();
}
