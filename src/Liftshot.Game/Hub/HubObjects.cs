
namespace Liftshot.Game.Hub;

/// <summary>The hub's behaviours as spawned, for the scenes that wire references to them.</summary>
public sealed record HubObjects(GlobalApi Api, GameState State, PlayerPrefsApi Prefs, Sfx Sfx, Music Music);
