using System.Numerics;
using Liftshot.Game.Replays;
using Liftshot.Platform.Input;

namespace Liftshot.Tests.Replays;

public class FrameCodecTests
{
    /// <summary>
    /// Key and button names come as a comma-separated list. Removing empty entries makes the
    /// default empty text an empty list; otherwise Enum.Parse would be given an empty name and
    /// throw.
    /// </summary>
    private static InputFrame Frame(string keys = "", string held = "", string pads = "", Vector2[]? presses = null, Vector2 pointer = default, bool pointerHeld = false, bool focusLost = false)
    {
        var f = new InputFrame { PointerPosition = pointer, PointerHeld = pointerHeld, FocusLost = focusLost };
        f.KeysPressed.AddRange(keys.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<Key>));
        f.KeysHeld.AddRange(held.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<Key>));
        f.PadPressed.AddRange(pads.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<PadButton>));
        f.PointerPresses.AddRange(presses ?? []);
        return f;
    }

    /// <summary>
    /// The order matters: the fourth frame holds the same keys as the third but presses none, so a
    /// press carried over from the frame before would show.
    /// </summary>
    private static readonly (float Dt, InputFrame Frame)[] Frames =
    [
        (1f / 60f, Frame()),
        (0.0166631f, Frame(keys: "Space")),
        (0.0171f, Frame(keys: "Left,Right", held: "Left,Right")),
        (0.0171f, Frame(held: "Left,Right")),
        (0f, Frame(held: "Right", pointer: new Vector2(270.25f, 480.5f), pointerHeld: true)),
        (0.1f, Frame(pads: "South,Start", presses: [new Vector2(12.5f, 900f), new Vector2(-0f, 1e-30f)], pointer: new Vector2(12.5f, 900f))),
        (float.Epsilon, Frame(focusLost: true)),
        (1f, Frame(keys: "Escape,Backspace,F11,Tab", pointer: new Vector2(-3f, 2000f))),
    ];

    [Fact]
    public void Frames_come_back_exactly_as_they_were_given_to_the_bit()
    {
        var tape = new FrameTape(16);
        var encoder = new FrameEncoder();
        foreach (var (dt, frame) in Frames)
        {
            encoder.Write(tape, dt, frame);
        }
        var decoder = new FrameDecoder(tape.Bytes.ToArray(), tape.FrameCount);
        // One InputFrame is reused for every read, so TryNext has to replace what the previous
        // frame left in its lists and flags.
        var got = new InputFrame();
        foreach (var (dt, frame) in Frames)
        {
            Assert.True(decoder.TryNext(out var readDt, got));
            Assert.Equal(BitConverter.SingleToUInt32Bits(dt), BitConverter.SingleToUInt32Bits(readDt));
            Assert.Equal(frame.KeysPressed, got.KeysPressed);
            Assert.Equal(frame.KeysHeld, got.KeysHeld);
            Assert.Equal(frame.PadPressed, got.PadPressed);
            Assert.Equal(frame.PointerPresses.Select(BitsOf), got.PointerPresses.Select(BitsOf));
            Assert.Equal(BitsOf(frame.PointerPosition), BitsOf(got.PointerPosition));
            Assert.Equal((frame.PointerHeld, frame.FocusLost), (got.PointerHeld, got.FocusLost));
        }
        Assert.False(decoder.TryNext(out _, got));
        Assert.True(decoder.Finished);
    }

    /// <summary>
    /// Compares bit patterns because -0f equals 0f as a number, and a lost sign in the sample press
    /// at (-0, 1e-30) would otherwise pass.
    /// </summary>
    private static (uint, uint) BitsOf(Vector2 v) => (BitConverter.SingleToUInt32Bits(v.X), BitConverter.SingleToUInt32Bits(v.Y));

    [Fact]
    public void A_quiet_frame_of_the_same_length_costs_one_byte()
    {
        var tape = new FrameTape(16);
        var encoder = new FrameEncoder();
        for (var i = 0; i < 100; i++)
        {
            encoder.Write(tape, 1f / 60f, Frame());
        }
        // The total leaves no room for an opening cost: with at least one byte a frame, even the
        // first frame of 1/60 s may take only one.
        Assert.Equal(100, tape.Length);
    }

    [Theory]
    [InlineData(new byte[] { 0x02, 1, 200 })]
    [InlineData(new byte[] { 0x02, 0 })]
    [InlineData(new byte[] { 0x01, 0x80, 0x80, 0x80, 0x80, 0x80 })]
    [InlineData(new byte[] { 0x01, 0x00 })]
    [InlineData(new byte[] { 0x20, 0, 0, 0xc0, 0x7f, 0, 0, 0, 0 })]
    [InlineData(new byte[] { 0x10, 1, 0, 0 })]
    [InlineData(new byte[] { 0x08, 1, 99 })]
    public void Bytes_no_recorder_writes_end_the_frames_as_malformed(byte[] bytes)
    {
        // Each array is offered as a single frame, and the static AllWellFormed must reach the
        // same answer as the decoder that steps through it.
        var decoder = new FrameDecoder(bytes, 1);
        Assert.False(decoder.TryNext(out _, new InputFrame()));
        Assert.True(decoder.Malformed);
        Assert.False(FrameDecoder.AllWellFormed(bytes, 1));
    }

    /// <summary>Whatever the input frame carries must be recorded: a new field fails here until the codec keeps it.</summary>
    [Fact]
    public void The_codec_keeps_everything_an_input_frame_carries()
    {
        // Only names are compared here, so a new property also needs a value in Frames and an
        // assert in the round-trip test.
        var kept = new[] { "KeysPressed", "KeysHeld", "PadPressed", "PointerPresses", "PointerPosition", "PointerHeld", "FocusLost" };
        var carried = typeof(InputFrame).GetProperties().Select(p => p.Name).Order().ToArray();
        Assert.Equal(kept.Order().ToArray(), carried);
    }
}
