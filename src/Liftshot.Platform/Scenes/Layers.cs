namespace Liftshot.Platform.Scenes;

/// <summary>
/// Named physics layers (up to 32) and which pairs collide. The game defines its table once at
/// start-up; every layer collides with every other until told otherwise.
/// </summary>
public sealed class Layers
{
    public const int MaxLayers = 32;
    private readonly string?[] names = new string?[MaxLayers];
    private readonly uint[] collides = new uint[MaxLayers];

    public Layers()
    {
        for (var i = 0; i < MaxLayers; i++)
        {
            collides[i] = uint.MaxValue;
        }
        names[0] = "Default";
    }

    public void Define(int index, string name) => names[index] = name;

    /// <summary>The layer's index, or −1 for a name not in the table.</summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < MaxLayers; i++)
        {
            if (string.Equals(names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The mask bit of a named layer (for filters); 0 for a name not in the table.</summary>
    public uint BitOf(string name)
    {
        var i = IndexOf(name);
        return i < 0 ? 0 : 1u << i;
    }

    public string? NameOf(int index) => index >= 0 && index < MaxLayers ? names[index] : null;

    /// <summary>Bumped whenever the collision matrix changes, so colliders made earlier follow it.</summary>
    public int Version { get; private set; }

    public void SetCollision(int a, int b, bool collide)
    {
        Version++;
        if (collide)
        {
            collides[a] |= 1u << b;
            collides[b] |= 1u << a;
        }
        else
        {
            collides[a] &= ~(1u << b);
            collides[b] &= ~(1u << a);
        }
    }

    public void SetCollision(string a, string b, bool collide) => SetCollision(IndexOf(a), IndexOf(b), collide);

    public bool Collide(int a, int b) => (collides[a] & (1u << b)) != 0;

    /// <summary>Bit mask of the layers this one collides with.</summary>
    public uint MaskOf(int layer) => collides[layer];
}
