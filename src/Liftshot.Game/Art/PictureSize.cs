namespace Liftshot.Game.Art;

/// <summary>A picture's size in its own pixels.</summary>
internal readonly record struct PictureSize(int Width, int Height);
