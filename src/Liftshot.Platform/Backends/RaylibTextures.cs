using Liftshot.Platform.Rendering;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// The GPU textures of our procedural sprites, each made from its pixels the first time it is
/// drawn; the sprite's slot is checked against its owner so a slot from an earlier window is never trusted.
/// </summary>
internal sealed class RaylibTextures
{
    private readonly List<Texture2D> textures = new(64);
    private readonly List<Sprite> owners = new(64);

    public int Count => textures.Count;

    /// <summary>False for a sprite without pixels or one the GPU would not take: nothing is drawn for it.</summary>
    public bool TryGet(Sprite sprite, out Texture2D texture)
    {
        var slot = sprite.BackendSlot;
        if (slot < 0 || slot >= owners.Count || !ReferenceEquals(owners[slot], sprite))
        {
            slot = Create(sprite);
        }
        texture = textures[slot];
        return texture.Id != 0;
    }

    public void UnloadAll()
    {
        for (var i = 0; i < textures.Count; i++)
        {
            if (textures[i].Id != 0)
            {
                Raylib.UnloadTexture(textures[i]);
            }
            owners[i].BackendSlot = -1;
        }
        textures.Clear();
        owners.Clear();
    }

    private int Create(Sprite sprite)
    {
        var texture = Load(sprite);
        textures.Add(texture);
        owners.Add(sprite);
        sprite.BackendSlot = textures.Count - 1;
        return sprite.BackendSlot;
    }

    private static unsafe Texture2D Load(Sprite sprite)
    {
        if (sprite.Width <= 0 || sprite.Height <= 0)
        {
            return default;
        }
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
            // Crisp pixel art: no smoothing between texels.
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
        }
        return texture;
    }
}
