using Liftshot.Game.Hub;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Kit;

/// <summary>
/// The short tick of a button or a switch being pressed, through the hub's sound effects, so it
/// is heard only while sound effects are on (switching them on ticks; switching them off is silent).
/// </summary>
public sealed class ButtonClick : Behaviour
{
    private IUiControl? control;
    private int heard;

    protected override void Start()
    {
        control = Object.Get<Button>() ?? (IUiControl?)Object.Get<Toggle>();
    }

    protected override void Update()
    {
        if (control == null || control.Presses == heard)
        {
            return;
        }
        heard = control.Presses;
        FindOn<Sfx>(ObjectNames.GlobalApi)?.PlaySound(Sfx.UiClick, 0);
    }
}
