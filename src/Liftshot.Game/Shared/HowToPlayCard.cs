using Liftshot.Game.Art;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Shared;

/// <summary>
/// What the controls screen shows for a mode: a line under the heading (none for the one-gun
/// floor), the card's lines and keys drawn onto the panel, and the picture of the mode above it.
/// </summary>
public sealed record HowToPlayCard(string? Subtitle, Action<SceneObject, ArtLibrary> Fill, Func<ArtLibrary, SceneObject> Picture);
