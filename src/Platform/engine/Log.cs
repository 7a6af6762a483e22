using System.Text;

namespace PillarPark.Engine;

/// <summary>
/// The game's log: plain text lines, no level or tag, to standard output and optionally to a file.
/// </summary>
/// <remarks>
/// Lines are also kept in memory (bounded) so tests can assert on them. Writing never throws: when the file cannot be
/// written (a full disk), one line goes to standard error and file lines are dropped until writing works again, when
/// the file is told how many were lost.
/// </remarks>
public sealed class Log : IDisposable
{
    /// <summary>How many characters of an echoed value a line quotes.</summary>
    public const int EchoLength = 60;

    const int KeptLines = 4096;
    // Full size from the start: a line written in play must not grow the queue.
    readonly Queue<string> _recent = new(KeptLines);
    Stream? _file;
    byte[] _bytes = new byte[256];
    int _dropped;

    /// <summary>Whether lines are echoed to standard output.</summary>
    public bool ToConsole { get; set; } = true;

    /// <summary>Where the one line about a failing file goes; standard error unless a test listens.</summary>
    internal TextWriter Errors { get; set; } = Console.Error;

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyCollection<string> Lines => _recent;

    /// <summary>Lines that could not be written to the file since writing last worked.</summary>
    public int DroppedLines => _dropped;

    /// <summary>Appends lines to <paramref name="path"/> as well; a file that cannot be opened is reported and skipped.</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // Unbuffered, so a write that fails leaves nothing behind to fail again.
            WriteTo(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write($"Log file {path} could not be opened: {e.Message}");
        }
    }

    /// <summary>Appends lines to <paramref name="stream"/> from now on.</summary>
    internal void WriteTo(Stream stream)
    {
        _file?.Dispose();
        _file = stream;
    }

    /// <summary>Writes one line.</summary>
    public void Write(string line)
    {
        if (_recent.Count == KeptLines) _recent.Dequeue();
        _recent.Enqueue(line);
        if (ToConsole) Try(Console.Out, line);
        if (_file == null) return;
        if (_dropped > 0)
        {
            if (TryFile($"({_dropped} log lines were lost while the file could not be written)") != null)
            {
                _dropped++;
                return;
            }
            _dropped = 0;
        }
        var error = TryFile(line);
        if (error != null && _dropped++ == 0) Try(Errors, $"Log file could not be written ({error}); log lines are dropped until it can be again");
    }

    /// <summary>The first <see cref="EchoLength"/> characters of <paramref name="text"/>, marked when cut, for quoting in a line.</summary>
    public static string Prefix(string text) => text.Length <= EchoLength ? text : text[..EchoLength] + "…";

    /// <summary>Whether any kept line equals <paramref name="line"/>.</summary>
    public bool Contains(string line) => _recent.Contains(line);

    /// <summary>Forgets the kept lines (the file is untouched).</summary>
    public void Clear() => _recent.Clear();

    public void Dispose()
    {
        try { _file?.Dispose(); }
        catch (IOException) { }
        _file = null;
    }

    /// <summary>Writes a line to the file; the reason when it could not.</summary>
    string? TryFile(string line)
    {
        var length = Encoding.UTF8.GetMaxByteCount(line.Length + 1);
        if (_bytes.Length < length) _bytes = new byte[Math.Max(length, _bytes.Length * 2)];
        var n = Encoding.UTF8.GetBytes(line, _bytes);
        _bytes[n++] = (byte)'\n';
        try
        {
            _file!.Write(_bytes, 0, n);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
        {
            return e.Message;
        }
    }

    static void Try(TextWriter to, string line)
    {
        try { to.WriteLine(line); }
        catch (IOException) { }
    }
}
