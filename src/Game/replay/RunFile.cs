using System.IO.Compression;
using System.Numerics;
using System.Text;
using PillarPark.Engine;
using PillarPark.Storage;

namespace PillarPark.Game;

/// <summary>
/// Reads and writes a drive as a small binary file: "PPRUN", a version byte, the header, a checksum of the poses,
/// then the poses (seven floats a sample) as bit differences from the sample before, byte by byte in planes, deflated.
/// </summary>
/// <remarks>
/// Poses change little from one step to the next, so the bit differences are mostly zeros in their high bytes; laid
/// out plane by plane (every first byte, then every second, ...) the zeros run together and a minute of driving
/// packs to a few tens of kilobytes. A file that is short, damaged, of another version or fails its checksum reads
/// as no drive, with one log line: a best run lost that way costs the player a ghost, never the game.
/// </remarks>
public static class RunFile
{
    public const byte Version = 1;
    static readonly byte[] Magic = "PPRUN"u8.ToArray();

    /// <summary>At most an hour of samples: a longer count can only be a damaged file.</summary>
    const int MaxSamples = 180_000;

    public static void Write(string path, RunRecording run)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        AtomicFile.Write(path, Bytes(run));
    }

    public static byte[] Bytes(RunRecording run)
    {
        var poses = Poses(run);
        using var memory = new MemoryStream();
        using (var w = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(Version);
            w.Write(run.Folder);
            w.Write(run.Level);
            w.Write(run.Touches);
            w.Write(RunRecording.Step);
            w.Write(run.Count);
            w.Write(Checksum(poses));
            using var deflate = new DeflateStream(memory, CompressionLevel.SmallestSize, leaveOpen: true);
            deflate.Write(poses);
        }
        return memory.ToArray();
    }

    /// <summary>The drive in <paramref name="path"/>, or null when there is none or it cannot be used (with a log line).</summary>
    public static RunRecording? Read(string path, Log log)
    {
        if (!File.Exists(path)) return null;
        try
        {
            return Parse(File.ReadAllBytes(path)) ?? Refuse(path, "not a drive of this version", log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException)
        {
            return Refuse(path, e.Message, log);
        }
    }

    /// <summary>
    /// The touches and length of the drive in <paramref name="path"/> from its header alone, for level buttons; null
    /// when there is no usable file (its full read says why).
    /// </summary>
    public static (int Touches, float Seconds)? Summary(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            using var r = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
            if (!r.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic) || r.ReadByte() != Version) return null;
            r.ReadString();
            r.ReadInt32();
            var touches = r.ReadInt32();
            var step = r.ReadSingle();
            var count = r.ReadInt32();
            if (step != RunRecording.Step || count <= 0 || count > MaxSamples) return null;
            return (touches, (count - 1) * step);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
            return null;
        }
    }

    static RunRecording? Refuse(string path, string why, Log log)
    {
        log.Write($"Best run {path} ignored: {why}");
        return null;
    }

    static RunRecording? Parse(byte[] bytes)
    {
        using var memory = new MemoryStream(bytes);
        using var r = new BinaryReader(memory, Encoding.UTF8);
        if (bytes.Length < Magic.Length + 1 || !r.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic)) return null;
        if (r.ReadByte() != Version) return null;
        var run = new RunRecording(r.ReadString(), r.ReadInt32()) { Touches = r.ReadInt32() };
        var step = r.ReadSingle();
        var count = r.ReadInt32();
        var checksum = r.ReadUInt32();
        if (step != RunRecording.Step || count < 0 || count > MaxSamples) return null;

        var poses = new byte[count * 7 * sizeof(float)];
        using (var deflate = new DeflateStream(memory, CompressionMode.Decompress))
            deflate.ReadExactly(poses);
        if (Checksum(poses) != checksum) return null;
        var bits = new uint[7];
        for (var i = 0; i < count; i++)
        {
            for (var k = 0; k < 7; k++) bits[k] ^= Word(poses, i * 7 + k, count * 7);
            run.Add(new Vector3(F(bits[0]), F(bits[1]), F(bits[2])), new Quaternion(F(bits[3]), F(bits[4]), F(bits[5]), F(bits[6])));
        }
        return run;
    }

    static byte[] Poses(RunRecording run)
    {
        var poses = new byte[run.Count * 7 * sizeof(float)];
        var last = new uint[7];
        var now = new uint[7];
        for (var i = 0; i < run.Count; i++)
        {
            var p = run.Positions[i];
            var q = run.Rotations[i];
            now[0] = U(p.X); now[1] = U(p.Y); now[2] = U(p.Z);
            now[3] = U(q.X); now[4] = U(q.Y); now[5] = U(q.Z); now[6] = U(q.W);
            for (var k = 0; k < 7; k++)
            {
                SetWord(poses, i * 7 + k, run.Count * 7, now[k] ^ last[k]);
                last[k] = now[k];
            }
        }
        return poses;
    }

    // Word w of n lives in byte planes: its byte b at b * n + w.
    static uint Word(byte[] planes, int w, int n) =>
        planes[w] | (uint)planes[n + w] << 8 | (uint)planes[2 * n + w] << 16 | (uint)planes[3 * n + w] << 24;

    static void SetWord(byte[] planes, int w, int n, uint value)
    {
        for (var b = 0; b < 4; b++) planes[b * n + w] = (byte)(value >> (8 * b));
    }

    static uint U(float f) => BitConverter.SingleToUInt32Bits(f);

    static float F(uint u) => BitConverter.UInt32BitsToSingle(u);

    // FNV-1a: enough to tell a damaged file from a good one.
    static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        var hash = 2166136261u;
        foreach (var b in bytes) hash = (hash ^ b) * 16777619u;
        return hash;
    }
}
