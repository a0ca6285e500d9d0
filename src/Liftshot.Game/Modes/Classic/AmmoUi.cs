using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Classic;

/// <summary>The ammunition display: one strip per gun, from six shots down to none.</summary>
public sealed class AmmoUi : Behaviour
{
    public UiImage? leftAmmo;
    public UiImage? rightAmmo;
    public Sprite? sixShots;
    public Sprite? fiveShots;
    public Sprite? fourShots;
    public Sprite? threeShots;
    public Sprite? twoShots;
    public Sprite? oneShots;
    public Sprite? noShots;

    public void SetLeftAmmo(int remainingShots) => Show(leftAmmo, remainingShots);

    public void SetRightAmmo(int remainingShots) => Show(rightAmmo, remainingShots);

    // More than six still shows six; a negative count leaves the strip as it is.
    private void Show(UiImage? strip, int remainingShots)
    {
        if (strip == null || remainingShots < 0)
        {
            return;
        }
        strip.Sprite = remainingShots switch
        {
            0 => noShots,
            1 => oneShots,
            2 => twoShots,
            3 => threeShots,
            4 => fourShots,
            5 => fiveShots,
            _ => sixShots,
        };
    }
}
