using Liftshot.Game.Hub;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Fx;

/// <summary>
/// A tired lamp: every few seconds it stutters, two or three quick drops of its light, and
/// everything it lights dims with it. The pattern is its own (a small seeded sequence), so it
/// never draws on the game's random numbers.
/// </summary>
public sealed class LightFlicker : Behaviour
{
    /// <summary>The pictures the lamp lights, dimmed together.</summary>
    public SpriteRenderer[] lit = [];

    /// <summary>Brightness while the lamp drops out.</summary>
    public float dimmed = 0.5f;
    public float minGap = 3.5f;
    public float maxGap = 8;
    public uint seed = 0x2545F491;

    private Color[] rest = [];
    private PlayerSettings? settings;
    private float untilNext;
    private int blinksLeft;
    private float blinkLeft;
    private bool dark;

    protected override void Start()
    {
        rest = new Color[lit.Length];
        for (var i = 0; i < lit.Length; i++)
        {
            rest[i] = lit[i].Color;
        }
        untilNext = Between(1.5f, 3f);
        settings = FindOn<PlayerSettings>(ObjectNames.GlobalApi);
    }

    // With fewer flashes asked for, a stutter is one slow, shallow dip: well under three a second.
    private bool Calm => settings?.ReduceFlashes == true;

    protected override void Update()
    {
        if (blinksLeft == 0)
        {
            untilNext -= DeltaTime;
            if (untilNext <= 0)
            {
                blinksLeft = 2 + (int)(Next() * 2);
                blinkLeft = 0;
            }
            return;
        }
        blinkLeft -= DeltaTime;
        if (blinkLeft > 0)
        {
            return;
        }
        dark = !dark;
        Show(dark ? (Calm ? 1 - ((1 - dimmed) / 2) : dimmed) : 1);
        blinkLeft = dark ? Between(0.03f, 0.08f) : Between(0.04f, 0.12f);
        if (Calm)
        {
            blinkLeft += 0.4f;
            blinksLeft = dark ? blinksLeft : 1;
        }
        if (!dark && --blinksLeft == 0)
        {
            untilNext = Between(minGap, maxGap);
        }
    }

    private void Show(float brightness)
    {
        for (var i = 0; i < lit.Length; i++)
        {
            if (lit[i].Alive())
            {
                var c = rest[i];
                lit[i].Color = new Color(c.r * brightness, c.g * brightness, c.b * brightness, c.a);
            }
        }
    }

    private float Between(float min, float max) => min + ((max - min) * Next());

    /// <summary>Xorshift: a number in [0, 1).</summary>
    private float Next()
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed >> 8) / 16777216f;
    }
}
