using System.Numerics;

namespace Liftshot.Game.Kit;

/// <summary>A picture's place and size: <see cref="At"/> is its centre.</summary>
internal readonly record struct UiRect(Place At, Vector2 Size);
