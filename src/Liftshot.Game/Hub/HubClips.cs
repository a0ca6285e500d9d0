using Liftshot.Platform.Audio;

namespace Liftshot.Game.Hub;

/// <summary>The sounds the hub's players hold: the four effects, the main song, the buttons' tick and the other moments' sounds.</summary>
public sealed record HubClips(AudioClip ElevatorDing, AudioClip Gunshot, AudioClip ThugDeath, AudioClip Headshot, AudioClip MainSong, AudioClip? UiClick = null, EventClips? Events = null);
