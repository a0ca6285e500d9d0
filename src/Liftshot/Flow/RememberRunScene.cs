using Liftshot.Core;
using Liftshot.Platform.Scenes;

namespace Liftshot.Flow;

/// <summary>Tells the hub, as a floor starts, which mode is being played, for "Play again".</summary>
public sealed class RememberRunScene : Behaviour
{
    public string sceneName = string.Empty;

    protected override void Start() => FindOn<GlobalApi>(ObjectNames.GlobalApi)?.RememberRunScene(sceneName);
}
