using System.Globalization;
using Microsoft.Data.Sqlite;
using PillarPark.Engine;

namespace PillarPark.Storage;

/// <summary>
/// The progress store: int, bool and enumeration values under case-sensitive keys, kept in
/// <see cref="FileName"/> in the data folder.
/// </summary>
/// <remarks>
/// Every value is stored as a number: an enumeration value and an int of the same number read back as each
/// other, and a bool is 1 or 0. A save is on disk when it returns. A file that is really broken (not a database,
/// damaged, failing its integrity check, or holding a foreign table) is moved aside and the store starts empty. A
/// healthy file that cannot be written now (a full disk, an I/O error, a read-only or immutable folder, no
/// permission) stays where it is: the run plays on the values that could be read from it, kept in memory. When no
/// file can be used at all, values live in memory for this run only. Failures never throw: they are logged in one line
/// and a load gives its default. A value of the wrong kind (text, or a number outside the int range) reads as the
/// default with one line naming the key. Use it from the main thread only.
/// </remarks>
public sealed class ProgressStore : IDisposable
{
    /// <summary>The store's file name inside the data folder.</summary>
    public const string FileName = "progress.db";

    const int SQLiteCorrupt = 11;
    const int SQLiteBusy = 5;
    const int SQLiteLocked = 6;
    const int SQLiteNotADatabase = 26;
    static readonly string[] SidecarSuffixes = ["-wal", "-shm"];

    readonly Log _log;
    readonly ProgressTable _table;
    readonly Func<string, ProgressTable> _open;
    readonly HashSet<string> _wrongKind = new(StringComparer.Ordinal);

    /// <summary>Opens the store in <paramref name="dataFolder"/>, creating the folder and the file as needed.</summary>
    public ProgressStore(string dataFolder, Log log) : this(dataFolder, log, ProgressTable.Open) { }

    /// <summary>A store whose first open of the file goes through <paramref name="open"/>, so tests can make it fail as a full disk does.</summary>
    internal ProgressStore(string dataFolder, Log log, Func<string, ProgressTable> open)
    {
        _log = log;
        _open = open;
        FilePath = Path.Combine(Path.GetFullPath(dataFolder), FileName);
        _table = OpenFile() ?? OpenInMemory();
    }

    /// <summary>The full path of the store's file.</summary>
    public string FilePath { get; }

    /// <summary>The stored value, or <paramref name="defaultValue"/> when <paramref name="key"/> has never been saved.</summary>
    public int Load(string key, int defaultValue) => Read(key) is long value ? (int)value : defaultValue;

    /// <summary>The stored value, or <paramref name="defaultValue"/> when <paramref name="key"/> has never been saved.</summary>
    public bool Load(string key, bool defaultValue) => Read(key) is long value ? value != 0 : defaultValue;

    /// <summary>The stored number as <typeparamref name="T"/>, or <paramref name="defaultValue"/> when <paramref name="key"/> has never been saved.</summary>
    public T Load<T>(string key, T defaultValue) where T : struct, Enum =>
        Read(key) is long value ? (T)Enum.ToObject(typeof(T), value) : defaultValue;

    /// <summary>The stored value of a key that has been saved before; a missing key is logged and gives 0.</summary>
    public int LoadInt(string key) => (int)ReadExisting(key);

    /// <summary>The stored value of a key that has been saved before; a missing key is logged and gives false.</summary>
    public bool LoadBool(string key) => ReadExisting(key) != 0;

    /// <summary>The stored value of a key that has been saved before; a missing key is logged and gives the value 0.</summary>
    public T LoadEnum<T>(string key) where T : struct, Enum => (T)Enum.ToObject(typeof(T), ReadExisting(key));

    /// <summary>Creates or overwrites <paramref name="key"/>.</summary>
    public void Save(string key, int value) => Write(key, value);

    /// <summary>Creates or overwrites <paramref name="key"/> with 1 for true, 0 for false.</summary>
    public void Save(string key, bool value) => Write(key, value ? 1 : 0);

    /// <summary>Creates or overwrites <paramref name="key"/> with the enumeration's number.</summary>
    public void Save<T>(string key, T value) where T : struct, Enum => Write(key, Convert.ToInt64(value, CultureInfo.InvariantCulture));

    /// <summary>Whether <paramref name="key"/> has been saved.</summary>
    public bool Exists(string key) => Read(key) is not null;

    /// <summary>Closes the file; every save has already been committed.</summary>
    public void Dispose() => _table.Dispose();

    long? Read(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        object? stored;
        try
        {
            stored = _table.Read(key);
        }
        catch (SqliteException e)
        {
            _log.Write($"Progress store could not read {key}: {OneLine(e.Message)}");
            return null;
        }
        if (stored is null) return null;
        if (stored is long n && n is >= int.MinValue and <= int.MaxValue) return n;
        // Once a key: the game may read it every frame.
        if (_wrongKind.Add(key))
            _log.Write($"Progress store value of {key} is {Describe(stored)}, not a whole number in the int range; using the default");
        return null;
    }

    long ReadExisting(string key)
    {
        if (Read(key) is long value) return value;
        if (!_wrongKind.Contains(key)) _log.Write($"Progress store has no value for {key}; using 0");
        return 0;
    }

    static string Describe(object stored) => stored switch
    {
        string text => $"the text \"{Log.Prefix(OneLine(text))}\"",
        byte[] blob => $"{blob.Length} bytes of data",
        _ => Convert.ToString(stored, CultureInfo.InvariantCulture) ?? "",
    };

    void Write(string key, long value)
    {
        ArgumentNullException.ThrowIfNull(key);
        try
        {
            _table.Write(key, value);
        }
        catch (SqliteException e)
        {
            _log.Write($"Progress store could not save {key}: {e.Message}");
        }
    }

    ProgressTable? OpenFile()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            return _open(FilePath);
        }
        catch (SqliteException e) when (IsLocked(e))
        {
            // Another copy of the game holds the file: it is healthy, so leave it where it is.
            LogInMemory(OneLine(e.Message));
            return null;
        }
        catch (Exception e) when (IsBroken(e))
        {
            return SetAsideAndReopen(OneLine(e.Message));
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // The disk, the folder or the permissions are at fault, not the file: moving it aside would lose it.
            return ReadWhatItHolds(OneLine(e.Message));
        }
    }

    ProgressTable? ReadWhatItHolds(string reason)
    {
        if (!File.Exists(FilePath))
        {
            LogInMemory(reason);
            return null;
        }
        try
        {
            var table = ProgressTable.CopyIntoMemory(FilePath, out var values);
            _log.Write($"Progress store {FilePath} cannot be written ({reason}); it stays where it is, and this run plays on the {values} values it holds, kept in memory only");
            return table;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            LogInMemory($"{reason}; reading it failed too: {OneLine(e.Message)}");
            return null;
        }
    }

    ProgressTable? SetAsideAndReopen(string reason)
    {
        if (!File.Exists(FilePath))
        {
            LogInMemory(reason);
            return null;
        }
        try
        {
            var aside = SetAside();
            _log.Write($"Progress store {FilePath} could not be used ({reason}); moved it to {aside} and starting with defaults");
            return ProgressTable.Open(FilePath);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            LogInMemory(e.Message);
            return null;
        }
    }

    string SetAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside); n++) aside = $"{FilePath}.corrupt-{stamp}-{n}";
        File.Move(FilePath, aside);
        // A log or index left beside the broken file belongs to it; a fresh file must not pick them up.
        foreach (var suffix in SidecarSuffixes)
        {
            if (File.Exists(FilePath + suffix)) File.Move(FilePath + suffix, aside + suffix);
        }
        return aside;
    }

    void LogInMemory(string reason) =>
        _log.Write($"Progress store {FilePath} could not be used ({reason}); progress of this run is kept in memory only");

    static ProgressTable OpenInMemory() => ProgressTable.Open(":memory:");

    static bool IsLocked(SqliteException e) => e.SqliteErrorCode is SQLiteBusy or SQLiteLocked;

    /// <summary>Whether the file itself is unusable, as opposed to the disk or folder it is on.</summary>
    static bool IsBroken(Exception e) =>
        e is InvalidDataException || e is SqliteException { SqliteErrorCode: SQLiteNotADatabase or SQLiteCorrupt };

    /// <summary>A message as one log line: SQLite's and the integrity check's texts may span several.</summary>
    internal static string OneLine(string text) => string.Join(' ', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
