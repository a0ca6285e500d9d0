namespace Liftshot.Game.Hub;

/// <summary>The fixed names behaviours find each other by, written once for the scenes that make the objects and the behaviours that find them.</summary>
public static class ObjectNames
{
    /// <summary>The hub that survives every load: the run's state, preferences, sound effects, ads.</summary>
    public const string GlobalApi = "GlobalApi";

    /// <summary>The surviving music player.</summary>
    public const string Music = "Music";

    /// <summary>A floor's controller.</summary>
    public const string SceneScripts = "scene scripts";

    /// <summary>A floor's lift.</summary>
    public const string Elevator = "elevator";

    /// <summary>What the twin-gun floor switches on when it is cleared.</summary>
    public const string EndScripts = "end scripts";

    /// <summary>Where a first-generation thug looks for the gunman.</summary>
    public const string PlayerLocation = "player-location";
}
