using Liftshot.Platform.Rendering;

namespace Liftshot.Game.Art;

/// <summary>
/// The pictures a library declares, in the order declared, and their drawing. Only the library
/// makes one: each picture it declares is added here, so nothing declared can be left undrawn.
/// </summary>
public sealed class ArtPlan
{
    private static readonly IDrawing[] NoNeeds = [];

    private readonly List<IDrawing> declared = new(64);

    internal ArtPlan()
    {
    }

    internal IReadOnlyList<IDrawing> Declared => declared;

    /// <summary>The library whose drawing is set going: from then on a picture read before its turn is drawn at once.</summary>
    internal ArtLibrary? Library { get; private set; }

    /// <summary>A picture drawn on its own; its code is given the picture's name.</summary>
    internal Drawing<Sprite> Sprite(string name, Func<string, Sprite> draw) =>
        Add(new Drawing<Sprite>(this, name, null, static _ => NoNeeds, _ => draw(name), One));

    /// <summary>A picture of a fixed size in its own pixels (a key, a button); its code is given the name and the size.</summary>
    internal Drawing<Sprite> Sprite(string name, int width, int height, Func<string, int, int, Sprite> draw) =>
        Add(new Drawing<Sprite>(this, name, new PictureSize(width, height), static _ => NoNeeds, _ => draw(name, width, height), One));

    /// <summary>
    /// A picture of a fixed size whose pixels are drawn only when first read (first shown, or
    /// when the plan's rest is drawn): a screen may be built with it and never show it. Its code
    /// must draw it at the declared size, scale and pivot.
    /// </summary>
    internal Drawing<Sprite> SpriteWhenShown(string name, int width, int height, float pixelsPerUnit, Func<string, Sprite> draw) =>
        Add(new Drawing<Sprite>(this, name, new PictureSize(width, height), static _ => NoNeeds, _ => new Sprite(name, width, height, () => PixelsAsDeclared(name, width, height, pixelsPerUnit, draw(name)), pixelsPerUnit), One));

    /// <summary>A picture drawn from others of the library: it starts once every one it needs is drawn.</summary>
    internal Drawing<Sprite> Sprite(string name, Func<ArtLibrary, IDrawing[]> needs, Func<string, ArtLibrary, Sprite> draw) =>
        Add(new Drawing<Sprite>(this, name, null, needs, art => draw(name, art), One));

    /// <summary>A strip of pictures drawn together; its code is given the strip's name to name each after.</summary>
    internal Drawing<Sprite[]> Sprites(string name, Func<string, Sprite[]> draw) =>
        Add(new Drawing<Sprite[]>(this, name, null, static _ => NoNeeds, _ => draw(name), static many => many));

    /// <summary>A set of pictures drawn together that name themselves, and how to list them.</summary>
    internal Drawing<T> Set<T>(string name, Func<T> draw, Func<T, IReadOnlyList<Sprite>> sprites)
        where T : class =>
        Add(new Drawing<T>(this, name, null, static _ => NoNeeds, _ => draw(), sprites));

    /// <summary>Draws every declared picture, a few at once; done when all are.</summary>
    internal Task DrawAll(ArtLibrary art, int atOnce) => Draw(art, atOnce, declared);

    /// <summary>Draws the given pictures and those they are drawn from, a few at once; the rest wait for <see cref="DrawAll"/> or for being read.</summary>
    internal Task DrawFirst(ArtLibrary art, int atOnce, IReadOnlyList<IDrawing> first) => Draw(art, atOnce, WithNeeds(art, first));

    private Task Draw(ArtLibrary art, int atOnce, IReadOnlyList<IDrawing> which)
    {
        Library = art;
        return ArtSchedule.Run(Jobs(art, which), atOnce);
    }

    private ArtJob[] Jobs(ArtLibrary art, IReadOnlyList<IDrawing> which)
    {
        var jobs = new ArtJob[which.Count];
        for (var i = 0; i < jobs.Length; i++)
        {
            var drawing = which[i];
            jobs[i] = new ArtJob(drawing.Name, Places(which, drawing.Needs(art)), () => DrawWhole(drawing, art));
        }
        return jobs;
    }

    /// <summary>The picture and its pixels, those drawn only when first read too.</summary>
    private static void DrawWhole(IDrawing drawing, ArtLibrary art)
    {
        drawing.DrawUnlessDrawn(art);
        foreach (var sprite in drawing.Sprites())
        {
            _ = sprite.Pixels;
        }
    }

    private static byte[] PixelsAsDeclared(string name, int width, int height, float pixelsPerUnit, Sprite drawn) =>
        drawn.Width == width && drawn.Height == height && drawn.PixelsPerUnit == pixelsPerUnit && drawn.Pivot == new System.Numerics.Vector2(0.5f, 0.5f)
            ? drawn.Pixels
            : throw new InvalidOperationException($"The picture \"{name}\" is declared {width} × {height} at {pixelsPerUnit} px a unit, pivot centre, but drawn otherwise.");

    /// <summary>The pictures and every one they are drawn from, in the order declared.</summary>
    private List<IDrawing> WithNeeds(ArtLibrary art, IReadOnlyList<IDrawing> first)
    {
        var wanted = new HashSet<IDrawing>(first);
        var next = new Queue<IDrawing>(first);
        while (next.TryDequeue(out var drawing))
        {
            foreach (var need in drawing.Needs(art))
            {
                if (wanted.Add(need))
                {
                    next.Enqueue(need);
                }
            }
        }
        return declared.FindAll(wanted.Contains);
    }

    /// <summary>Where each needed picture is among those drawn together; −1 for one this plan never declared.</summary>
    private static int[] Places(IReadOnlyList<IDrawing> which, IReadOnlyList<IDrawing> needs)
    {
        var places = new int[needs.Count];
        for (var k = 0; k < places.Length; k++)
        {
            places[k] = IndexOf(which, needs[k]);
        }
        return places;
    }

    private static int IndexOf(IReadOnlyList<IDrawing> which, IDrawing drawing)
    {
        for (var i = 0; i < which.Count; i++)
        {
            if (ReferenceEquals(which[i], drawing))
            {
                return i;
            }
        }
        return -1;
    }

    private Drawing<T> Add<T>(Drawing<T> drawing)
        where T : class
    {
        if (declared.Exists(d => d.Name == drawing.Name))
        {
            throw new InvalidOperationException($"The picture \"{drawing.Name}\" is declared twice.");
        }
        declared.Add(drawing);
        return drawing;
    }

    private static IReadOnlyList<Sprite> One(Sprite sprite) => [sprite];
}
