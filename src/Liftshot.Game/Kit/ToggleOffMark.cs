using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Kit;

/// <summary>Lays the red slash over a settings icon while its toggle is on (on means "switched off").</summary>
public sealed class ToggleOffMark : Behaviour
{
    public Toggle? toggle;
    public UiImage? mark;

    protected override void Update()
    {
        if (toggle.Alive() && mark.Alive())
        {
            mark.Enabled = toggle.IsOn;
        }
    }
}
