namespace PillarPark.Engine;

/// <summary>
/// Content by resource path ("Parking/Level (4)"), read from a resources folder. A missing or unreadable resource gives
/// null and a log line, never an exception.
/// </summary>
public sealed class ResourceLoader
{
    readonly Log _log;
    readonly List<(string Extension, Func<string, string, Runtime, object?> Read)> _readers = new();
    readonly Runtime _runtime;

    internal ResourceLoader(Runtime runtime, Log log)
    {
        _runtime = runtime;
        _log = log;
        Root = Path.Combine(AppContext.BaseDirectory, "Resources");
    }

    /// <summary>The folder resource paths are relative to.</summary>
    public string Root { get; set; }

    /// <summary>
    /// Teaches the loader a kind of file: a resource path is tried with each extension in the order added.
    /// The reader gets the path, the file's text and the runtime, and returns the resource or null (having logged why).
    /// </summary>
    public void AddReader(string extension, Func<string, string, Runtime, object?> read) => _readers.Add((extension, read));

    /// <summary>The resource at <paramref name="path"/> as a <typeparamref name="T"/>, or null.</summary>
    public T? Load<T>(string path) where T : class
    {
        var full = Resolve(path);
        if (full == null)
        {
            _log.Write($"Resource not found: {path}");
            return null;
        }
        foreach (var (extension, read) in _readers)
        {
            var file = full + extension;
            if (!File.Exists(file)) continue;
            string text;
            try
            {
                text = File.ReadAllText(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Write($"Resource {path} could not be read: {e.Message}");
                return null;
            }
            var result = read(file, text, _runtime);
            if (result is T t) return t;
            if (result != null) _log.Write($"Resource {path} is not a {typeof(T).Name}");
            return null;
        }
        _log.Write($"Resource not found: {path}");
        return null;
    }

    /// <summary>Whether a file exists for the path with any known extension.</summary>
    public bool Exists(string path)
    {
        var full = Resolve(path);
        if (full == null) return false;
        foreach (var (extension, _) in _readers)
            if (File.Exists(full + extension)) return true;
        return false;
    }

    /// <summary>How many of "<paramref name="folder"/>/<paramref name="stem"/> (1)", "(2)", ... exist, counting up to the first gap.</summary>
    public int CountNumbered(string folder, string stem)
    {
        var n = 0;
        while (Exists(folder + "/" + stem + " (" + (n + 1) + ")")) n++;
        return n;
    }

    // Resource paths come from data and menus; keep them inside the resources folder.
    string? Resolve(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path)) return null;
        var root = Path.GetFullPath(Root);
        var full = Path.GetFullPath(Path.Combine(root, path));
        return full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }
}
