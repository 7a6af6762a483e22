using System.Buffers;
using System.Collections.Concurrent;
using System.Text.Json;
using PillarPark.Engine;

namespace PillarPark.Analytics;

/// <summary>
/// Records custom events, one JSON object per line, in <see cref="FileName"/> in the data folder:
/// <c>{"time":"…Z","name":"…","parameters":{…}}</c>.
/// </summary>
/// <remarks>
/// Sending only queues the line; a background thread writes it, so a frame never waits on the disk.
/// Dispose on quit: it writes what is still queued. A failed write is logged once (from the thread that sends
/// or disposes, as the log belongs to the main thread) and later events are still attempted.
/// </remarks>
public sealed class AnalyticsClient : IDisposable
{
    /// <summary>The events file's name inside the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    readonly Log _log;
    // A finished line and how many of its bytes are the line.
    readonly record struct Line(byte[] Bytes, int Length);

    const int LineRoom = 512;

    readonly BlockingCollection<Line> _queue = new();
    // One line is built at a time in one buffer and writer; the finished line is copied into a buffer the writer hands
    // back once it is on disk, so an event sent in play allocates nothing.
    readonly ArrayBufferWriter<byte> _line = new(256);
    readonly ConcurrentQueue<byte[]> _free = new();
    readonly Utf8JsonWriter _json;
    readonly Thread _writer;
    string? _failure;
    bool _failureReported;
    bool _disposed;

    /// <summary>Starts the writer for <paramref name="dataFolder"/>; the folder and the file are created on the first event.</summary>
    public AnalyticsClient(string dataFolder, Log log)
    {
        _log = log;
        FilePath = Path.Combine(Path.GetFullPath(dataFolder), FileName);
        _json = new Utf8JsonWriter(_line);
        _writer = new Thread(WriteQueued) { IsBackground = true, Name = "Analytics writer" };
        _writer.Start();
        // The JSON writer's first line sets up tens of kilobytes of caches: at start, not at a level's first event.
        Encode(DateTime.UtcNow, FileName, null);
        for (var i = 0; i < 4; i++) _free.Enqueue(new byte[LineRoom]);
    }

    /// <summary>The full path of the events file.</summary>
    public string FilePath { get; }

    /// <summary>Queues a custom event stamped with the current UTC time.</summary>
    /// <param name="name">The event's name.</param>
    /// <param name="parameters">Parameter values, each an int, float, string or bool; none when null.</param>
    /// <exception cref="ArgumentException">A value of another type, or a float that is not finite.</exception>
    public void SendCustomEvent(string name, IReadOnlyDictionary<string, object>? parameters = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ObjectDisposedException.ThrowIf(_disposed, this);
        ReportFailure();
        lock (_line)
        {
            Encode(DateTime.UtcNow, name, parameters);
            var length = _line.WrittenCount;
            if (!_free.TryDequeue(out var bytes) || bytes.Length < length) bytes = new byte[Math.Max(length, LineRoom)];
            _line.WrittenSpan.CopyTo(bytes);
            _queue.Add(new Line(bytes, length));
        }
    }

    /// <summary>Writes every queued event and stops the writer.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _queue.CompleteAdding();
        _writer.Join();
        _queue.Dispose();
        _json.Dispose();
        ReportFailure();
    }

    void Encode(DateTime time, string name, IReadOnlyDictionary<string, object>? parameters)
    {
        lock (_line)
        {
            _line.ResetWrittenCount();
            _json.Reset(_line);
            try
            {
                _json.WriteStartObject();
                _json.WriteString("time", time);
                _json.WriteString("name", name);
                _json.WriteStartObject("parameters");
                // A dictionary is walked as itself: through the interface its enumerator would be boxed.
                if (parameters is Dictionary<string, object> dictionary)
                    foreach (var (key, value) in dictionary) WriteParameter(_json, key, value);
                else if (parameters != null)
                    foreach (var (key, value) in parameters) WriteParameter(_json, key, value);
                _json.WriteEndObject();
                _json.WriteEndObject();
                _json.Flush();
            }
            finally
            {
                // A parameter that is refused leaves the writer mid-line: the next event starts it afresh.
                _json.Reset(_line);
            }
            _line.Write("\n"u8);
        }
    }

    static void WriteParameter(Utf8JsonWriter json, string key, object value)
    {
        switch (value)
        {
            case int number: json.WriteNumber(key, number); return;
            case float number: json.WriteNumber(key, number); return;
            case string text: json.WriteString(key, text); return;
            case bool flag: json.WriteBoolean(key, flag); return;
        }
        throw new ArgumentException(
            $"analytics parameter {key} is {value?.GetType().Name ?? "null"}; only int, float, string and bool are sent", "parameters");
    }

    void WriteQueued()
    {
        FileStream? file = null;
        foreach (var line in _queue.GetConsumingEnumerable()) file = Append(file, line);
        file?.Dispose();
    }

    FileStream? Append(FileStream? file, Line line)
    {
        try
        {
            file ??= OpenFile();
            file.Write(line.Bytes, 0, line.Length);
            return file;
        }
        // Anything escaping this thread would end the game; a lost event must not.
        catch (Exception e)
        {
            file?.Dispose();
            Interlocked.CompareExchange(ref _failure, e.Message, null);
            return null;
        }
        finally
        {
            _free.Enqueue(line.Bytes);
        }
    }

    FileStream OpenFile()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        // Unbuffered: each line goes to the file in one write, so there is nothing left to lose in a buffer.
        return new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
    }

    void ReportFailure()
    {
        if (_failureReported) return;
        var failure = Volatile.Read(ref _failure);
        if (failure is null) return;
        _failureReported = true;
        _log.Write($"Analytics events could not be written to {FilePath}: {failure}");
    }
}
