using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Hub;

/// <summary>
/// Shows the stored switches on the settings toggles (a toggle that is on means "off").
/// A toggle whose authored state differs tells its listeners, which store the same value again.
/// </summary>
public sealed class InitMusicAndSfxButtons : Behaviour
{
    public Toggle? musicToggle;
    public Toggle? sfxToggle;
    public GlobalApi? globalApi;

    protected override void Start()
    {
        if (globalApi == null)
        {
            return;
        }
        var music = globalApi.GetMusicEnabled();
        var sfx = globalApi.GetSfxEnabled();
        if (musicToggle != null)
        {
            musicToggle.IsOn = !music;
        }
        if (sfxToggle != null)
        {
            sfxToggle.IsOn = !sfx;
        }
    }
}
