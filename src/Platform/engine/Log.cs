namespace PillarPark.Engine;

/// <summary>
/// The game's log: plain text lines, no level or tag, to standard output and optionally to a file.
/// </summary>
/// <remarks>Lines are also kept in memory (bounded) so tests can assert on them.</remarks>
public sealed class Log : IDisposable
{
    const int KeptLines = 4096;
    readonly Queue<string> _recent = new();
    StreamWriter? _file;

    /// <summary>Whether lines are echoed to standard output.</summary>
    public bool ToConsole { get; set; } = true;

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyCollection<string> Lines => _recent;

    /// <summary>Appends lines to <paramref name="path"/> as well; a file that cannot be opened is reported and skipped.</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write($"Log file {path} could not be opened: {e.Message}");
        }
    }

    /// <summary>Writes one line.</summary>
    public void Write(string line)
    {
        if (_recent.Count == KeptLines) _recent.Dequeue();
        _recent.Enqueue(line);
        if (ToConsole) Console.WriteLine(line);
        _file?.WriteLine(line);
    }

    /// <summary>Whether any kept line equals <paramref name="line"/>.</summary>
    public bool Contains(string line) => _recent.Contains(line);

    /// <summary>Forgets the kept lines (the file is untouched).</summary>
    public void Clear() => _recent.Clear();

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
