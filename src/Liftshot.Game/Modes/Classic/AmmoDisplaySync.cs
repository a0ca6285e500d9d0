using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Classic;

/// <summary>Keeps the ammunition display in step with the two guns: each change is shown in the frame it is seen.</summary>
public sealed class AmmoDisplaySync : Behaviour
{
    public TheCleaner? player;
    public AmmoUi? display;

    private int shownLeft = int.MinValue;
    private int shownRight = int.MinValue;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (!player.Alive() || !display.Alive())
        {
            return;
        }
        if (player.leftGunAmmo != shownLeft)
        {
            shownLeft = player.leftGunAmmo;
            display.SetLeftAmmo(shownLeft);
        }
        if (player.rightGunAmmo != shownRight)
        {
            shownRight = player.rightGunAmmo;
            display.SetRightAmmo(shownRight);
        }
    }
}
