using Liftshot.Platform.Audio;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Hub;

/// <summary>
/// The four named sound effects, and the screens' button tick beside them, each played only
/// while sound effects are switched on.
/// </summary>
public sealed class Sfx : Behaviour
{
    public const string ElevatorDing = "elevator ding";
    public const string Gunshot = "gunshot";
    public const string ThugDeath = "thugdeath";
    public const string Headshot = "headshot";
    public const string UiClick = "ui click";

    public AudioSource? elevatorDing;
    public AudioSource? gunshot;
    public AudioSource? thugDeath;
    public AudioSource? headshot;
    public AudioSource? uiClick;
    public GlobalApi? globalApi;

    /// <summary>Plays the named sound after <paramref name="delay"/> seconds; the name is matched in lower case.</summary>
    public void PlaySound(string soundname, float delay)
    {
        if (globalApi == null || !globalApi.GetSfxEnabled() || soundname == null)
        {
            return;
        }
        var name = soundname.ToLowerInvariant();
        switch (name)
        {
            case ElevatorDing: elevatorDing?.PlayDelayed(delay); break;
            case Gunshot: gunshot?.PlayDelayed(delay); break;
            case Headshot: headshot?.PlayDelayed(delay); break;
            case UiClick: uiClick?.PlayDelayed(delay); break;
            case ThugDeath: PlayThugDeath(delay); break;
        }
    }

    /// <summary>Every death sounds a little different: the pitch lies in [1, 1 + 1/1.1].</summary>
    private void PlayThugDeath(float delay)
    {
        if (thugDeath == null)
        {
            return;
        }
        thugDeath.Pitch = 1;
        thugDeath.Pitch = 1 + (Random.Value / 1.1f);
        thugDeath.PlayDelayed(delay);
    }
}
