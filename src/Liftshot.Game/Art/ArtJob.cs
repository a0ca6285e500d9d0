namespace Liftshot.Game.Art;

/// <summary>One picture to draw: the jobs it waits for (their places in the list) and the drawing.</summary>
internal sealed record ArtJob(string Name, int[] Needs, Action Draw);
