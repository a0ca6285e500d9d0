/*
 * Turns the bytes of a whole file into a Replay, or gives the first reason to refuse it. Read
 * drives everything: ReadHead settles the version, the Try methods take the fields in the order
 * ReplayFile writes them, then come checksum, ticket, build, frame limit and ranges, and Unpack
 * inflates the frames last. All share one cursor that moves forward with each field, so the reads
 * cannot be reordered. A Try method returns false only when the bytes run out; what a value may be
 * is judged afterwards.
 */
using System.Buffers.Binary;
using System.Text;
using Liftshot.Platform.Timing;

namespace Liftshot.Game.Replays;

/// <summary>
/// Parses the bytes of a replay file, in order, refusing at the first thing that is wrong:
/// not a replay, another version, cut short, altered (the checksum), another build, more frames
/// than allowed, a field out of its range or frames no recorder writes, each field named.
/// </summary>
internal ref struct ReplayReader
{
    private readonly ReadOnlySpan<byte> file;
    /// <summary>
    /// Offset of the next unread byte; it never passes the file's end, since the remaining length
    /// is checked before each advance.
    /// </summary>
    private int at;
    private int version;

    public ReplayReader(ReadOnlySpan<byte> file)
    {
        this.file = file;
    }

    public ReplayProblem Read(out Replay? replay, string expectedBuild, int maxFrames)
    {
        replay = null;
        var head = ReadHead();
        if (head.Refusal != ReplayRefusal.None)
        {
            return head;
        }
        if (!TryText(out var build) || !TryText(out var mode))
        {
            return ReplayRefusal.Truncated;
        }
        // The claim's sixteen bytes start here; the checksum has to skip them, so the offset is
        // kept before reading on.
        var claimAt = at;
        if (!TryClaim(mode, out var claim) || !TryStart(mode, out var start, out var switches, out var flags) || !TryTicket(out var ticket, out var ticketWellFormed)
            || !TryFrameSizes(out var frames, out var raw, out var packed))
        {
            return ReplayRefusal.Truncated;
        }
        // Checked before the checksum, because this length says where the checksum lies and a
        // negative one would break the slice.
        if (packed < 0)
        {
            return ReplayRanges.Out("packed length", packed);
        }
        // Subtracting keeps a huge packed length from overflowing: with 100 bytes left, 68 may be
        // packed data and 69 is refused.
        if (file.Length - at - ReplayFile.ChecksumLength < packed)
        {
            return ReplayRefusal.Truncated;
        }
        var packedBytes = file.Slice(at, packed);
        at += packed;
        var sums = CheckSum(claimAt);
        if (sums.Refusal != ReplayRefusal.None)
        {
            return sums;
        }
        // Held back until the checksum has passed, so a ticket damaged after writing is reported
        // as a plain altered file, not as a bad ticket.
        if (!ticketWellFormed)
        {
            return new ReplayProblem(ReplayRefusal.Altered, "ticket");
        }
        if (build != expectedBuild)
        {
            return ReplayRefusal.OtherBuild;
        }
        if (frames > maxFrames)
        {
            return new ReplayProblem(ReplayRefusal.TooLong, "frames", frames + " frames, at most " + maxFrames);
        }
        // Must precede Unpack, which allocates the raw length at once; this check bounds it to 0
        // through MostFrameBytes.
        var ranges = ReplayRanges.Check(start, switches, flags, claim, frames, raw);
        if (ranges.Refusal != ReplayRefusal.None)
        {
            return ranges;
        }
        var refusal = Unpack(packedBytes, raw, frames, build, start, claim, out replay);
        replay = replay?.WithTicket(ticket);
        return refusal;
    }

    private ReplayProblem ReadHead()
    {
        var magic = "LSRP"u8;
        // Compares as much of the magic as there is, so an empty file or "LS" counts as cut short
        // and "LX" as no replay.
        var n = Math.Min(file.Length, magic.Length);
        if (!file[..n].SequenceEqual(magic[..n]))
        {
            return ReplayRefusal.NotAReplay;
        }
        if (file.Length < magic.Length + 2)
        {
            return ReplayRefusal.Truncated;
        }
        at = magic.Length;
        version = BinaryPrimitives.ReadUInt16LittleEndian(file[at..]);
        at += 2;
        return version is ReplayFile.FirstVersion or ReplayFile.Version ? ReplayProblem.None : ReplayRefusal.UnknownVersion;
    }

    private ReplayProblem CheckSum(int claimAt)
    {
        if (file.Length - at < ReplayFile.ChecksumLength)
        {
            return ReplayRefusal.Truncated;
        }
        Span<byte> sum = stackalloc byte[ReplayFile.ChecksumLength];
        // The cursor now stands just past the packed frames, so the hash covers everything before
        // the stored checksum, less the claim.
        ReplayFile.Checksum(file[..at], claimAt, sum);
        if (!sum.SequenceEqual(file.Slice(at, ReplayFile.ChecksumLength)))
        {
            return ReplayRefusal.Altered;
        }
        // Bytes after the checksum belong to no replay.
        return file.Length == at + ReplayFile.ChecksumLength ? ReplayProblem.None : new ReplayProblem(ReplayRefusal.Altered, "bytes after its checksum");
    }

    /// <summary>
    /// Inflate throws when the data unpacks shorter or longer than the raw length; that and badly
    /// formed frames end in the same refusal, with replay left null.
    /// </summary>
    private static ReplayProblem Unpack(ReadOnlySpan<byte> packed, int raw, int frames, string build, ReplayStart start, ReplayOutcome claim, out Replay? replay)
    {
        replay = null;
        byte[] bytes;
        try
        {
            bytes = ReplayFile.Inflate(packed, raw);
        }
        catch (InvalidDataException)
        {
            return new ReplayProblem(ReplayRefusal.Altered, "frames");
        }
        if (!FrameDecoder.AllWellFormed(bytes, frames))
        {
            return new ReplayProblem(ReplayRefusal.Altered, "frames");
        }
        replay = new Replay(build, start, claim, bytes, frames);
        return ReplayProblem.None;
    }

    private bool TryClaim(string mode, out ReplayOutcome claim)
    {
        claim = default;
        if (!TryInt32(out var score) || !TryInt32(out var floor) || !TryInt32(out var heads) || !TryInt32(out var frames))
        {
            return false;
        }
        claim = new ReplayOutcome(mode, score, floor, heads, frames);
        return true;
    }

    /// <summary>
    /// Hands back the raw switch and flag bytes too, so that Read can have unknown bits refused;
    /// here they are ignored. When this returns false, start is null.
    /// </summary>
    private bool TryStart(string mode, out ReplayStart start, out byte switches, out byte flags)
    {
        start = null!;
        switches = 0;
        flags = 0;
        if (!TryInt32(out var seed) || !TryByte(out switches) || !TryInt32(out var score) || !TryInt32(out var floor)
            || !TryInt64(out var frame) || !TryInt64(out var timeBits) || !TryInt64(out var accumulatorBits)
            || !TryInt32(out var deltaBits) || !TryInt32(out var unscaledBits) || !TryByte(out flags))
        {
            return false;
        }
        // The reals are read as integers and reinterpreted bit for bit, so a NaN or infinity
        // passes through here and is left to the range check.
        var clock = new ClockState(frame, BitConverter.Int64BitsToDouble(timeBits), BitConverter.Int64BitsToDouble(accumulatorBits),
            BitConverter.Int32BitsToSingle(deltaBits), BitConverter.Int32BitsToSingle(unscaledBits), (flags & 1) != 0);
        // Switches of 3 mean music and sound both on; flags of 2 mean not paused but inside a
        // frame.
        start = new ReplayStart(mode, seed, (switches & 1) != 0, (switches & 2) != 0, score, floor, clock, (flags & 2) != 0);
        return true;
    }

    /// <summary>From version 2: the ticket's id (empty for none) and its two moments; version 1 has none.</summary>
    private bool TryTicket(out RunTicket? ticket, out bool wellFormed)
    {
        ticket = null;
        wellFormed = true;
        if (version < 2)
        {
            return true;
        }
        if (!TryText(out var id) || !TryInt64(out var issued) || !TryInt64(out var expires))
        {
            return false;
        }
        if (id.Length == 0)
        {
            // Without an id both moments have to be 0, as the writer leaves them.
            wellFormed = issued == 0 && expires == 0;
            return true;
        }
        wellFormed = RunTicket.IsWellFormedId(id);
        ticket = wellFormed ? new RunTicket(id, issued, expires) : null;
        return true;
    }

    private bool TryFrameSizes(out int frames, out int raw, out int packed)
    {
        raw = 0;
        packed = 0;
        return TryInt32(out frames) && TryInt32(out raw) && TryInt32(out packed);
    }

    private bool TryText(out string text)
    {
        text = string.Empty;
        // One length byte comes first, so a text is at most 255 bytes; what remains is measured
        // after that byte.
        if (!TryByte(out var n) || file.Length - at < n)
        {
            return false;
        }
        // Invalid UTF-8 turns into replacement characters here instead of throwing.
        text = Encoding.UTF8.GetString(file.Slice(at, n));
        at += n;
        return true;
    }

    private bool TryByte(out byte b)
    {
        b = 0;
        if (at >= file.Length)
        {
            return false;
        }
        b = file[at++];
        return true;
    }

    private bool TryInt32(out int value)
    {
        value = 0;
        // Needs four whole bytes: with three left it returns false and the cursor stays put.
        if (file.Length - at < 4)
        {
            return false;
        }
        value = BinaryPrimitives.ReadInt32LittleEndian(file[at..]);
        at += 4;
        return true;
    }

    private bool TryInt64(out long value)
    {
        value = 0;
        if (file.Length - at < 8)
        {
            return false;
        }
        // Also carries the bit patterns of the clock's doubles, not only whole numbers.
        value = BinaryPrimitives.ReadInt64LittleEndian(file[at..]);
        at += 8;
        return true;
    }
}
