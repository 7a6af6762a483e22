using System.Text.Json;
using PillarPark.Engine;
using PillarPark.Storage;

namespace PillarPark.Game;

/// <summary>
/// The creative roads the player kept, in <c>roads.json</c> in the data folder, and the road chosen to drive again.
/// </summary>
/// <remarks>
/// Every change rewrites the file whole through <see cref="AtomicFile"/>, so a crash keeps the earlier roads. A file
/// that does not read is set aside with one log line and its backup (the content before the last save) is read instead.
/// <code>
/// { "version": 1, "roads": [ { "name": "Zigzag", "level": 4, "tiles": "013400" } ] }
/// </code>
/// </remarks>
public sealed class SavedRoads : IRuntimeSystem
{
    public const string FileName = "roads.json";
    public const int Version = 1;

    /// <summary>The longest name a road keeps.</summary>
    public const int MaxNameLength = 24;

    readonly Runtime _runtime;
    readonly List<SavedRoad> _roads = [];
    readonly Dictionary<int, int?> _pieces = [];

    SavedRoads(Runtime runtime)
    {
        _runtime = runtime;
        Load();
    }

    /// <summary>The runtime's saved roads, read from the data folder on first use.</summary>
    public static SavedRoads For(Runtime runtime) => runtime.System<SavedRoads>() ?? runtime.AddSystem(new SavedRoads(runtime));

    /// <summary>The roads, oldest first.</summary>
    public IReadOnlyList<SavedRoad> Roads => _roads;

    /// <summary>The file, or null when the app has no data folder (the roads then last for the run).</summary>
    public string? FilePath => _runtime.App.DataFolder.Length == 0 ? null : Path.Combine(_runtime.App.DataFolder, FileName);

    /// <summary>A road picked on the level screen, laid by the next creative scene of its level.</summary>
    public SavedRoad? RoadToDrive { get; set; }

    /// <summary>The tiles of the road to drive in <paramref name="level"/>, once: a later visit builds afresh.</summary>
    public int[]? TakeRoadToDrive(int level)
    {
        var road = RoadToDrive;
        RoadToDrive = null;
        return road != null && road.Level == level ? road.Tiles : null;
    }

    /// <summary>A name for a road: trimmed and cut to length, or "Road N" when none is given.</summary>
    public string NameFor(string? typed)
    {
        var name = (typed ?? "").Trim();
        if (name.Length > MaxNameLength) name = name[..MaxNameLength].TrimEnd();
        return name.Length > 0 ? name : "Road " + (_roads.Count + 1);
    }

    /// <summary>
    /// Why <paramref name="tiles"/> cannot be driven in creative level <paramref name="level"/> (no such level, or it takes
    /// another number of tiles), or null when it can.
    /// </summary>
    public string? Fits(int level, int[] tiles)
    {
        if (!_pieces.TryGetValue(level, out var pieces))
        {
            var path = $"{BuildIndex.Folder(BuildIndex.CreativeParking)}/Level ({level})";
            var content = _runtime.Resources.Exists(path) ? _runtime.Resources.Load<Template>(path) : null;
            pieces = content?.Build(_runtime).GetComponentInChildren<CreativeRoad>(includeInactive: true)?.AllowedPieces;
            _pieces[level] = pieces;
        }
        if (pieces == null) return $"there is no creative level {level}";
        return pieces == tiles.Length ? null : $"level {level} takes {pieces} tiles, the code has {tiles.Length}";
    }

    /// <summary>Keeps a road and saves the file; false (with a log line) if the file could not be written.</summary>
    public bool Add(SavedRoad road)
    {
        _roads.Add(road with { Name = NameFor(road.Name) });
        return Save();
    }

    /// <summary>Forgets a road and saves the file.</summary>
    public bool Remove(SavedRoad road) => _roads.Remove(road) && Save();

    bool Save()
    {
        var path = FilePath;
        if (path == null) return true;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, Serialise());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _runtime.Log.Write($"Saved roads could not be written to {path}: {e.Message}");
            return false;
        }
    }

    byte[] Serialise()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", Version);
            json.WriteStartArray("roads");
            foreach (var road in _roads)
            {
                json.WriteStartObject();
                json.WriteString("name", road.Name);
                json.WriteNumber("level", road.Level);
                json.WriteString("tiles", string.Concat(road.Tiles));
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    void Load()
    {
        var path = FilePath;
        if (path == null || !File.Exists(path)) return;
        if (TryRead(path, out var roads, out var problem))
        {
            _roads.AddRange(roads);
            return;
        }
        try
        {
            var aside = AtomicFile.SetAside(path);
            var backup = AtomicFile.BackupOf(path);
            var fromBackup = File.Exists(backup) && TryRead(backup, out roads, out _);
            if (fromBackup) _roads.AddRange(roads);
            _runtime.Log.Write($"Saved roads file {path} is damaged ({problem}): set aside as {aside}" +
                               (fromBackup ? $", the roads of {backup} kept" : ", starting with none"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _runtime.Log.Write($"Saved roads file {path} is damaged ({problem}) and could not be set aside: {e.Message}");
        }
    }

    static bool TryRead(string path, out List<SavedRoad> roads, out string problem)
    {
        roads = [];
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("version", out var v) || !v.TryGetInt32(out var version))
                throw new FormatException("no version");
            if (version != Version) throw new FormatException($"version {version} is not {Version}");
            if (!root.TryGetProperty("roads", out var list) || list.ValueKind != JsonValueKind.Array) throw new FormatException("no list of roads");
            var i = 0;
            foreach (var entry in list.EnumerateArray()) roads.Add(Road(entry, ++i));
            problem = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException
                                       or IOException or UnauthorizedAccessException)
        {
            roads = [];
            problem = e.Message;
            return false;
        }
    }

    static SavedRoad Road(JsonElement entry, int n)
    {
        var name = entry.GetProperty("name").GetString() ?? "";
        var level = entry.GetProperty("level").GetInt32();
        var tiles = entry.GetProperty("tiles").GetString() ?? "";
        if (!RoadCode.TryDecode(RoadCode.Encode(level, []) + tiles, out _, out var laid, out var problem))
            throw new FormatException($"road {n}: {problem}");
        return new SavedRoad(name, level, laid);
    }
}
