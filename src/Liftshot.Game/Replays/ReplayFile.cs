using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Liftshot.Platform.Timing;

namespace Liftshot.Game.Replays;

/// <summary>
/// The replay file (docs/REPLAYS.md): a header with the build, the mode and the claimed
/// outcome, the run's start, (from version 2) the world board's ticket, its frames deflated,
/// and a SHA-256 over every byte but the claim's. Version 1 files, which have no ticket, are
/// still read, for watching and verifying here. The claim is left outside the checksum on purpose: it is what playing the run
/// checks, so a file whose claim was edited plays and is found not to match.
/// </summary>
public static class ReplayFile
{
    /// <summary>The version this game writes.</summary>
    public const int Version = 2;

    /// <summary>The first version, without a ticket; still read.</summary>
    public const int FirstVersion = 1;

    /// <summary>Conventional extension of a replay file.</summary>
    public const string Extension = ".lsr";

    public const int ChecksumLength = 32;

    /// <summary>The largest file taken for a replay; a real one is a few kilobytes a minute.</summary>
    public const long MostFileBytes = 16 * 1024 * 1024;

    /// <summary>The longest run a replay is played for outside the world board: an hour at 60 frames a second, as the server allows.</summary>
    public const int MostFrames = 60 * 60 * 60;

    /// <summary>The most frame bytes a file may unpack to; a real run needs a small fraction.</summary>
    public const int MostFrameBytes = 64 * 1024 * 1024;

    private const int ClaimLength = 16;

    private static ReadOnlySpan<byte> Magic => "LSRP"u8;

    public static byte[] Write(Replay replay) => Write(replay, Version);

    /// <summary>In an older <paramref name="version"/> (1 holds no ticket: a ticketed run cannot be written in it).</summary>
    public static byte[] Write(Replay replay, int version)
    {
        if (version is not (FirstVersion or Version) || (version == FirstVersion && replay.Ticket != null))
        {
            throw new ArgumentOutOfRangeException(nameof(version), "a replay is written in version 1 (without a ticket) or 2");
        }
        var packed = Deflate(replay.Frames);
        using var body = new MemoryStream(256 + packed.Length);
        body.Write(Magic);
        WriteUInt16(body, version);
        WriteText(body, replay.Build);
        WriteText(body, replay.Start.Mode);
        var claimAt = (int)body.Position;
        WriteClaim(body, replay.Claim);
        WriteStart(body, replay.Start);
        if (version >= 2)
        {
            WriteTicket(body, replay.Ticket);
        }
        WriteInt32(body, replay.FrameCount);
        WriteInt32(body, replay.Frames.Length);
        WriteInt32(body, packed.Length);
        body.Write(packed);
        var bytes = body.ToArray();
        var file = new byte[bytes.Length + ChecksumLength];
        bytes.CopyTo(file, 0);
        Checksum(bytes, claimAt, file.AsSpan(bytes.Length));
        return file;
    }

    /// <summary>
    /// Reads a file into a replay, or says in <paramref name="refusal"/> why it cannot be played.
    /// Never throws, whatever the bytes.
    /// </summary>
    public static Replay? TryRead(ReadOnlySpan<byte> file, out ReplayRefusal refusal, string? expectedBuild = null, int maxFrames = int.MaxValue)
    {
        var replay = TryReadNamingWhy(file, out var problem, expectedBuild, maxFrames);
        refusal = problem.Refusal;
        return replay;
    }

    /// <summary>As <see cref="TryRead(ReadOnlySpan{byte}, out ReplayRefusal, string?, int)"/>, with the field at fault named.</summary>
    public static Replay? TryReadNamingWhy(ReadOnlySpan<byte> file, out ReplayProblem problem, string? expectedBuild = null, int maxFrames = int.MaxValue)
    {
        var reader = new ReplayReader(file);
        problem = reader.Read(out var replay, expectedBuild ?? BuildIdentity.Current, maxFrames);
        return problem.Refusal == ReplayRefusal.None ? replay : null;
    }

    /// <summary>SHA-256 of every byte before the checksum except the claim's sixteen.</summary>
    internal static void Checksum(ReadOnlySpan<byte> body, int claimAt, Span<byte> into)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha.AppendData(body[..claimAt]);
        sha.AppendData(body[(claimAt + ClaimLength)..]);
        sha.GetHashAndReset(into);
    }

    internal static int ClaimSize => ClaimLength;

    internal static byte[] Inflate(ReadOnlySpan<byte> packed, int rawLength)
    {
        var raw = new byte[rawLength];
        using var input = new MemoryStream(packed.ToArray());
        using var inflate = new DeflateStream(input, CompressionMode.Decompress);
        var filled = 0;
        while (filled < rawLength)
        {
            var n = inflate.Read(raw, filled, rawLength - filled);
            if (n == 0)
            {
                throw new InvalidDataException("the frames unpack short");
            }
            filled += n;
        }
        if (inflate.ReadByte() >= 0)
        {
            throw new InvalidDataException("the frames unpack long");
        }
        return raw;
    }

    private static byte[] Deflate(byte[] raw)
    {
        using var output = new MemoryStream(raw.Length / 2 + 64);
        using (var deflate = new DeflateStream(output, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            deflate.Write(raw);
        }
        return output.ToArray();
    }

    private static void WriteClaim(Stream s, in ReplayOutcome claim)
    {
        WriteInt32(s, claim.Score);
        WriteInt32(s, claim.Floor);
        WriteInt32(s, claim.HeadShots);
        WriteInt32(s, claim.Frames);
    }

    private static void WriteStart(Stream s, ReplayStart start)
    {
        WriteInt32(s, start.Seed);
        s.WriteByte((byte)((start.MusicOn ? 1 : 0) | (start.SoundOn ? 2 : 0)));
        WriteInt32(s, start.Score);
        WriteInt32(s, start.Floor);
        WriteClock(s, start.Clock, start.InFrame);
    }

    /// <summary>The id's length and ASCII bytes (none: 0), then the two moments.</summary>
    private static void WriteTicket(Stream s, RunTicket? ticket)
    {
        if (ticket != null && !RunTicket.IsWellFormedId(ticket.Id))
        {
            throw new ArgumentException("a ticket's id is 16 to 64 letters, digits, '-' or '_'", nameof(ticket));
        }
        WriteText(s, ticket?.Id ?? string.Empty);
        Span<byte> b = stackalloc byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(b, ticket?.IssuedAtMs ?? 0);
        s.Write(b);
        BinaryPrimitives.WriteInt64LittleEndian(b, ticket?.ExpiresAtMs ?? 0);
        s.Write(b);
    }

    private static void WriteClock(Stream s, in ClockState clock, bool inFrame)
    {
        Span<byte> b = stackalloc byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(b, clock.FrameCount);
        s.Write(b);
        BinaryPrimitives.WriteDoubleLittleEndian(b, clock.Time);
        s.Write(b);
        BinaryPrimitives.WriteDoubleLittleEndian(b, clock.Accumulator);
        s.Write(b);
        BinaryPrimitives.WriteSingleLittleEndian(b, clock.DeltaTime);
        s.Write(b[..4]);
        BinaryPrimitives.WriteSingleLittleEndian(b, clock.UnscaledDeltaTime);
        s.Write(b[..4]);
        s.WriteByte((byte)((clock.Paused ? 1 : 0) | (inFrame ? 2 : 0)));
    }

    private static void WriteText(Stream s, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length > 255)
        {
            throw new ArgumentException("a replay's texts are at most 255 bytes", nameof(text));
        }
        s.WriteByte((byte)bytes.Length);
        s.Write(bytes);
    }

    private static void WriteUInt16(Stream s, int value)
    {
        Span<byte> b = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(b, (ushort)value);
        s.Write(b);
    }

    private static void WriteInt32(Stream s, int value)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(b, value);
        s.Write(b);
    }
}
