using Liftshot.Platform.Rendering;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// The GPU textures of our procedural sprites, each placed the first time it is drawn. Small
/// sprites share 1024-pixel-wide atlas pages (so a frame's limbs, faces and icons draw from one
/// texture and raylib batches them into few draw calls); a sprite too big for a page gets its own
/// texture. A page is only as tall as what is placed on it needs (a software driver keeps every
/// texel of it in the game's memory): it starts low and is made taller, its pictures copied
/// across, as pictures come, up to 1024.
/// Each placed sprite has a 1-pixel border copied from its edge, so sampling at its edge never
/// picks up a neighbour. The sprite's slot is checked against its owner so a slot from an earlier
/// window is never trusted.
/// </summary>
internal sealed class RaylibTextures
{
    /// <summary>Big enough for every small sprite of a floor on one page; 4 MB of texture memory at its full height.</summary>
    public const int PageSize = 1024;

    /// <summary>A new page's least height: the title's small pictures fill about a quarter of a page.</summary>
    public const int LeastPageHeight = 128;

    /// <summary>Sprites larger than this on a side (full-screen backdrops) get their own texture.</summary>
    public const int LargestOnPage = 256;

    private readonly List<Placed> placed = new(128);
    private readonly List<Sprite> owners = new(128);
    private readonly List<Texture2D> pages = new(4);
    private readonly List<Texture2D> own = new(32);
    private readonly List<int> onLastPage = new(128);
    private AtlasShelf? shelf;

    /// <summary>GPU textures made so far (atlas pages and sprites of their own).</summary>
    public int Count => pages.Count + own.Count;

    /// <summary>False for a sprite without pixels or one the GPU would not take: nothing is drawn for it.</summary>
    public bool TryGet(Sprite sprite, out Texture2D texture, out Rectangle region)
    {
        var slot = sprite.BackendSlot;
        if (slot < 0 || slot >= owners.Count || !ReferenceEquals(owners[slot], sprite))
        {
            slot = Create(sprite);
        }
        var p = placed[slot];
        texture = p.Texture;
        region = p.Region;
        return texture.Id != 0;
    }

    public void UnloadAll()
    {
        foreach (var t in pages)
        {
            Raylib.UnloadTexture(t);
        }
        foreach (var t in own)
        {
            if (t.Id != 0)
            {
                Raylib.UnloadTexture(t);
            }
        }
        foreach (var o in owners)
        {
            o.BackendSlot = -1;
        }
        pages.Clear();
        own.Clear();
        placed.Clear();
        owners.Clear();
        onLastPage.Clear();
        shelf = null;
    }

    private int Create(Sprite sprite)
    {
        var slot = owners.Count;
        owners.Add(sprite);
        placed.Add(default);
        placed[slot] = Place(sprite, slot);
        sprite.BackendSlot = slot;
        return slot;
    }

    private Placed Place(Sprite sprite, int slot)
    {
        if (sprite.Width <= 0 || sprite.Height <= 0)
        {
            return default;
        }
        if (sprite.Width > LargestOnPage || sprite.Height > LargestOnPage)
        {
            var texture = LoadOwn(sprite);
            own.Add(texture);
            return new Placed(texture, new Rectangle(0, 0, sprite.Width, sprite.Height));
        }
        var w = sprite.Width + 2;
        var h = sprite.Height + 2;
        if (shelf == null || !shelf.TryPlace(w, h, out var x, out var y))
        {
            var next = new AtlasShelf(PageSize);
            next.TryPlace(w, h, out x, out y);
            var page = NewPage(next.HeightNeeded(LeastPageHeight));
            if (page.Id == 0)
            {
                return default;
            }
            pages.Add(page);
            shelf = next;
            onLastPage.Clear();
        }
        if (shelf.Bottom > pages[^1].Height && !Grow(shelf.HeightNeeded(pages[^1].Height)))
        {
            return default;
        }
        var current = pages[^1];
        Upload(current, Bordered(sprite), x, y, w, h);
        onLastPage.Add(slot);
        return new Placed(current, new Rectangle(x + 1, y + 1, sprite.Width, sprite.Height));
    }

    /// <summary>
    /// The last page made taller: a new texture of the height, every picture on the old one
    /// written to the same place on it, and the old one let go. What was drawn from the old page
    /// this frame is drawn first, while it is still there.
    /// </summary>
    private bool Grow(int height)
    {
        var taller = NewPage(height);
        if (taller.Id == 0)
        {
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        foreach (var slot in onLastPage)
        {
            var sprite = owners[slot];
            var region = placed[slot].Region;
            Upload(taller, Bordered(sprite), (int)region.X - 1, (int)region.Y - 1, sprite.Width + 2, sprite.Height + 2);
            placed[slot] = placed[slot] with { Texture = taller };
        }
        Raylib.UnloadTexture(pages[^1]);
        pages[^1] = taller;
        return true;
    }

    /// <summary>The sprite's pixels inside a copy of its own edge, one pixel wide all round.</summary>
    private static byte[] Bordered(Sprite sprite)
    {
        var w = sprite.Width + 2;
        var h = sprite.Height + 2;
        var pixels = new byte[w * h * 4];
        var src = sprite.Pixels;
        for (var y = 0; y < h; y++)
        {
            var sy = Math.Clamp(y - 1, 0, sprite.Height - 1);
            for (var x = 0; x < w; x++)
            {
                var sx = Math.Clamp(x - 1, 0, sprite.Width - 1);
                Buffer.BlockCopy(src, ((sy * sprite.Width) + sx) * 4, pixels, ((y * w) + x) * 4, 4);
            }
        }
        return pixels;
    }

    private static unsafe void Upload(Texture2D page, byte[] pixels, int x, int y, int w, int h)
    {
        fixed (byte* data = pixels)
        {
            Raylib.UpdateTextureRec(page, new Rectangle(x, y, w, h), data);
        }
    }

    /// <summary>
    /// A page made without pixels (nothing is read from it but what is placed on it), so no
    /// page-sized picture of zeros is made only to be copied.
    /// </summary>
    private static unsafe Texture2D NewPage(int height)
    {
        var id = Rlgl.LoadTexture(null, PageSize, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var page = new Texture2D { Id = id, Width = PageSize, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (page.Id != 0)
        {
            // Crisp pixel art: no smoothing between texels.
            Raylib.SetTextureFilter(page, TextureFilter.Point);
        }
        return page;
    }

    private static unsafe Texture2D LoadOwn(Sprite sprite)
    {
        Texture2D texture;
        fixed (byte* data = sprite.Pixels)
        {
            // Row 0 of our pixels is the top, as raylib's images expect.
            var image = new Image
            {
                Data = data,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (texture.Id != 0)
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
        }
        return texture;
    }

    /// <summary>A sprite's texture and the rectangle of its pixels in it.</summary>
    private readonly record struct Placed(Texture2D Texture, Rectangle Region);
}
