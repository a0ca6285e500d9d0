using Liftshot.Platform.Input;
using Liftshot.Platform.Timing;

namespace Liftshot.Game.Replays;

/// <summary>
/// How a recording's frames were paced: how many, how long they lasted together (the wall time
/// the run took on its player's machine), the longest, and the focused frames that were slower
/// than a steady window's. Read from the frames alone, without playing them.
/// </summary>
public readonly record struct FrameSteps(int Frames, double Seconds, float Longest, int Hitches)
{
    public static FrameSteps Of(Replay replay)
    {
        var decoder = new FrameDecoder(replay);
        var frame = new InputFrame();
        double seconds = 0;
        float longest = 0;
        var hitches = 0;
        while (decoder.TryNext(out var dt, frame))
        {
            seconds += dt;
            longest = Math.Max(longest, dt);
            if (dt > FrameStepBounds.Steady && !frame.FocusLost)
            {
                hitches++;
            }
        }
        return new FrameSteps(decoder.Given, seconds, longest, hitches);
    }

    /// <summary>The hitches a run of this many frames may have.</summary>
    public int HitchesAllowed => Math.Max(FrameStepBounds.HitchesAlways, (int)(Frames * FrameStepBounds.HitchShare));

    /// <summary>Null when every frame is one a real window makes; otherwise why not, in one sentence.</summary>
    public string? Refusal()
    {
        if (Longest > FrameStepBounds.Longest)
        {
            return "A frame lasted " + Longest.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)
                + " s; the game never steps more than " + FrameStepBounds.Longest.ToString("0.0##", System.Globalization.CultureInfo.InvariantCulture) + " s.";
        }
        if (Hitches > HitchesAllowed)
        {
            return Hitches + " focused frames lasted over " + (FrameStepBounds.Steady * 1000).ToString("0", System.Globalization.CultureInfo.InvariantCulture)
                + " ms; a real window has at most " + HitchesAllowed + " in a run of " + Frames + " frames.";
        }
        return null;
    }
}
