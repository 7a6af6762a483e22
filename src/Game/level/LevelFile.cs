using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>
/// Reads level files, <c>Resources/&lt;mode folder&gt;/Level (n).json</c>: the level's rules and the templates it places
/// with their poses and editor values, into a template whose root is named after the file.
/// </summary>
/// <remarks>
/// <code>
/// { "title": "Straight in", "countdown": 60, "touches": 3, "arrivalSpeed": 5, "timeOfDay": "dusk",
///   "objects": [ { "template": "Cone", "position": [0, 0, -8], "rotation": [0, 45, 0],
///                  "values": { "AmmountToAdd": 20 } } ] }
/// </code>
/// The top-level keys other than "objects" set the public fields of <see cref="LevelRules"/>, and an object's "values"
/// set public fields of the components on its template's root, before anything is created. A key names a field by
/// its name, or by its name with the first letter lower-case ("arrivalSpeed" sets <c>ArrivalSpeed</c>). A field may be
/// an int, float, bool, text, enumeration (by name), <see cref="Vector2"/>, <see cref="Vector3"/>, <see cref="Color"/>
/// ("#rrggbb") or a plain class of such fields, read from a nested object by the same rules.
/// <para>
/// So a new level value is a new public field, and it is checked without any change here: every number must be
/// finite and within the range <see cref="LevelRanges"/> gives the field by its name and type, or that a
/// <see cref="LevelRangeAttribute"/> beside it gives. Positions lie within <see cref="LevelRanges.Reach"/> metres,
/// a file holds at most <see cref="MaxObjects"/> objects and <see cref="MaxFileLength"/> characters, and a key may
/// appear once in each object.
/// </para>
/// <para>
/// A file is checked whole when it is read: any problem gives one log line naming the file, the place and the problem
/// (quoting at most a short prefix of what it echoes), and no level. An exception while a level is built is logged the
/// same way by <see cref="Place"/>, and the player is sent home.
/// </para>
/// </remarks>
public static class LevelFile
{
    /// <summary>Most objects a level may place; the busiest shipped level has 65.</summary>
    public const int MaxObjects = 500;

    /// <summary>Longest level file, in characters.</summary>
    public const int MaxFileLength = 256 * 1024;

    const string Objects = "objects";
    static readonly string[] ObjectKeys = ["template", "position", "rotation", "values"];
    static readonly JsonDocumentOptions Options = new() { AllowDuplicateProperties = false, MaxDepth = 16 };

    /// <summary>Teaches the runtime's resource loader to read level files.</summary>
    public static void Register(Runtime runtime) => runtime.Resources.AddReader(".json", Read);

    /// <summary>The level in <paramref name="text"/> as a template, or null after one log line.</summary>
    public static Template? Read(string file, string text, Runtime runtime)
    {
        var shown = Shown(file, runtime);
        try
        {
            if (text.Length > MaxFileLength) throw new LevelFileError("top", $"the file is longer than {MaxFileLength} characters");
            using var document = JsonDocument.Parse(text, Options);
            return Parse(Path.GetFileNameWithoutExtension(file), document.RootElement, runtime);
        }
        catch (JsonException e)
        {
            runtime.Log.Write($"Level file {shown}, line {(e.LineNumber ?? 0) + 1}: {Log.Prefix(FirstSentence(e.Message))}");
        }
        catch (LevelFileError e)
        {
            runtime.Log.Write($"Level file {shown}, {e.Place}: {e.Problem}");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A template or field that fails on a value the checks let through: still no crash and no level.
            runtime.Log.Write($"Level file {shown}: could not be read ({e.GetType().Name}: {Log.Prefix(e.Message)})");
        }
        return null;
    }

    /// <summary>
    /// Builds <paramref name="level"/> into the live scene and returns its root; or, when anything throws while it is
    /// built, logs one line naming <paramref name="file"/> and the object it was building, removes what was built and
    /// returns null, so the caller can send the player home.
    /// </summary>
    public static SceneObject? Place(Runtime runtime, Template level, string file)
    {
        SceneObject? root = null;
        try
        {
            root = level.Build(runtime);
            return runtime.Place(root, Vector3.Zero, Quaternion.Identity);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            var place = e is LevelFileError error ? error.Place : root == null ? "top" : BeingBuilt(root);
            var problem = e is LevelFileError known ? known.Problem : $"{e.GetType().Name}: {Log.Prefix(e.Message)}";
            runtime.Log.Write($"Level file {file}, {place}: the level could not be built ({problem})");
            if (root != null) Remove(runtime, root);
            return null;
        }
    }

    /// <summary>
    /// The "chase" section of the level file at <paramref name="resourcePath"/> ("CarChase/Level (3)"), checked as the
    /// whole file is, or null after one log line when the file cannot be read or has no good chase section.
    /// </summary>
    public static ZEL_CarChaseLevel? ReadChase(string resourcePath, Runtime runtime)
    {
        var file = Path.Combine(runtime.Resources.Root, resourcePath + ".json");
        var shown = Shown(file, runtime);
        try
        {
            var text = File.ReadAllText(file);
            if (text.Length > MaxFileLength) throw new LevelFileError("top", $"the file is longer than {MaxFileLength} characters");
            using var document = JsonDocument.Parse(text, Options);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new LevelFileError("top", "expected an object");
            foreach (var property in root.EnumerateObject())
                if (property.Name == "chase") return (ZEL_CarChaseLevel)FieldValue(typeof(LevelRules), property, "chase").Item2;
            throw new LevelFileError("chase", "missing: a chase level names its opponents");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            runtime.Log.Write($"Level file {shown} could not be read: {Log.Prefix(e.Message)}");
        }
        catch (JsonException e)
        {
            runtime.Log.Write($"Level file {shown}, line {(e.LineNumber ?? 0) + 1}: {Log.Prefix(FirstSentence(e.Message))}");
        }
        catch (LevelFileError e)
        {
            runtime.Log.Write($"Level file {shown}, {e.Place}: {e.Problem}");
        }
        return null;
    }

    static Template Parse(string name, JsonElement root, Runtime runtime)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new LevelFileError("top", "expected an object");
        var rules = new List<(FieldInfo, object)>();
        JsonElement? objects = null;
        foreach (var property in root.EnumerateObject())
        {
            if (property.Name == Objects) objects = property.Value;
            else rules.Add(FieldValue(typeof(LevelRules), property, Quote(property.Name)));
        }
        if (objects is not { ValueKind: JsonValueKind.Array } list) throw new LevelFileError(Objects, "expected a list of objects");
        if (list.GetArrayLength() > MaxObjects)
            throw new LevelFileError(Objects, $"{list.GetArrayLength()} objects; a level holds at most {MaxObjects}");
        var placed = new List<Placement>();
        var probes = new Dictionary<Template, SceneObject>();
        var i = 0;
        foreach (var entry in list.EnumerateArray()) placed.Add(ParseObject(entry, $"{Objects}[{i++}]", runtime, probes));
        return new Template(name, r => Build(r, name, rules, placed));
    }

    static Placement ParseObject(JsonElement entry, string place, Runtime runtime, Dictionary<Template, SceneObject> probes)
    {
        if (entry.ValueKind != JsonValueKind.Object) throw new LevelFileError(place, "expected an object");
        foreach (var property in entry.EnumerateObject())
            if (Array.IndexOf(ObjectKeys, property.Name) < 0) throw new LevelFileError($"{place}.{Quote(property.Name)}", "unknown field");
        if (!entry.TryGetProperty("template", out var name)) throw new LevelFileError(place, "names no template");
        var templateName = Text(name, place + ".template");
        var template = runtime.Templates.Find(templateName)
                       ?? throw new LevelFileError(place + ".template", $"unknown template \"{Quote(templateName)}\"");
        if (!entry.TryGetProperty("position", out var p)) throw new LevelFileError(place, "has no position");
        var position = Vector(p, place + ".position", -LevelRanges.Reach, LevelRanges.Reach);
        var rotation = entry.TryGetProperty("rotation", out var r) ? Vector(r, place + ".rotation", -3600, 3600) : Vector3.Zero;
        var values = new List<(FieldInfo, object)>();
        if (entry.TryGetProperty("values", out var v))
        {
            if (v.ValueKind != JsonValueKind.Object) throw new LevelFileError(place + ".values", "expected an object of field values");
            if (!probes.TryGetValue(template, out var probe)) probes[template] = probe = template.Build(runtime);
            foreach (var property in v.EnumerateObject())
            {
                var at = $"{place}.values.{Quote(property.Name)}";
                var field = FindField(probe, property.Name)
                            ?? throw new LevelFileError(at, $"template \"{template.Name}\" has no field \"{Quote(property.Name)}\"");
                values.Add((field, Value(property.Value, field, at)));
            }
        }
        return new Placement(template, position, EulerAngles.ToQuaternion(rotation), values);
    }

    static (FieldInfo, object) FieldValue(Type owner, JsonProperty property, string place)
    {
        var field = Field(owner, property.Name) ?? throw new LevelFileError(place, "unknown field");
        return (field, Value(property.Value, field, place));
    }

    static FieldInfo? FindField(SceneObject probe, string key)
    {
        foreach (var component in probe.Components)
            if (Field(component.GetType(), key) is { } field) return field;
        return null;
    }

    /// <summary>The public field that <paramref name="key"/> names: its name, or its name with a lower-case first letter.</summary>
    static FieldInfo? Field(Type type, string key)
    {
        if (key.Length == 0) return null;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsInitOnly) continue;
            var name = field.Name;
            if (name == key || (char.ToLowerInvariant(name[0]) == key[0] && name.AsSpan(1).SequenceEqual(key.AsSpan(1)))) return field;
        }
        return null;
    }

    static SceneObject Build(Runtime runtime, string name, List<(FieldInfo, object)> rules, List<Placement> placed)
    {
        var root = new SceneObject(runtime, name);
        var levelRules = root.AddComponent<LevelRules>();
        root.AddComponent<LevelSurroundings>();
        foreach (var (field, value) in rules) field.SetValue(levelRules, value);
        for (var i = 0; i < placed.Count; i++)
        {
            var p = placed[i];
            try
            {
                var o = p.Template.Build(runtime);
                foreach (var (field, value) in p.Values)
                    foreach (var component in o.Components)
                        if (field.DeclaringType!.IsInstanceOfType(component)) field.SetValue(component, value);
                o.Transform.SetParent(root.Transform, keepWorldPose: false);
                o.Transform.LocalPosition = p.Position;
                o.Transform.LocalRotation = p.Rotation;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                throw new LevelFileError($"{Objects}[{i}] ({p.Template.Name})", $"{e.GetType().Name}: {Log.Prefix(e.Message)}");
            }
        }
        return root;
    }

    /// <summary>The object whose creation threw: objects are created in file order, so the last one with a created component.</summary>
    static string BeingBuilt(SceneObject root)
    {
        var components = new List<Component>();
        for (var i = root.Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = root.Transform.GetChild(i).SceneObject;
            components.Clear();
            child.GetComponentsInChildren(components, includeInactive: true);
            foreach (var c in components)
                if (c.IsCreated) return $"{Objects}[{i}] ({child.Name})";
        }
        return "top";
    }

    static void Remove(Runtime runtime, SceneObject root)
    {
        try { runtime.DestroyImmediate(root); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            runtime.Log.Write($"Level {root.Name} could not be removed whole: {Log.Prefix(e.Message)}");
        }
    }

    static object Value(JsonElement e, FieldInfo field, string place)
    {
        var type = field.FieldType;
        if (type == typeof(string))
        {
            var text = Text(e, place);
            return text.Length <= LevelRanges.MaxTextLength ? text : throw new LevelFileError(place, $"text longer than {LevelRanges.MaxTextLength} characters");
        }
        if (type == typeof(bool))
            return e.ValueKind is JsonValueKind.True or JsonValueKind.False ? e.GetBoolean() : throw new LevelFileError(place, "expected true or false");
        if (type == typeof(Color)) return Colour(e, place);
        if (type.IsEnum) return Choice(e, type, place);
        var (min, max) = LevelRanges.Of(field);
        if (type == typeof(int)) return Whole(e, place, min, max);
        if (type == typeof(float)) return Number(e, place, min, max);
        if (type == typeof(Vector3)) return Vector(e, place, min, max);
        if (type == typeof(Vector2)) return Pair(e, place, min, max);
        if (type.IsClass && type.GetConstructor(Type.EmptyTypes) != null) return Section(e, type, place);
        throw new LevelFileError(place, $"a field of type {type.Name} cannot be set from a level file");
    }

    static object Section(JsonElement e, Type type, string place)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new LevelFileError(place, "expected an object");
        var section = Activator.CreateInstance(type)!;
        foreach (var property in e.EnumerateObject())
        {
            var (field, value) = FieldValue(type, property, $"{place}.{Quote(property.Name)}");
            field.SetValue(section, value);
        }
        return section;
    }

    static object Choice(JsonElement e, Type type, string place)
    {
        var text = Text(e, place);
        if (!char.IsDigit(text.FirstOrDefault()) && Enum.TryParse(type, text, ignoreCase: true, out var value) && Enum.IsDefined(type, value!)) return value!;
        throw new LevelFileError(place, $"expected one of {string.Join(", ", Enum.GetNames(type))}");
    }

    static string Text(JsonElement e, string place) =>
        e.ValueKind == JsonValueKind.String ? e.GetString()! : throw new LevelFileError(place, "expected text");

    static float Number(JsonElement e, string place, double min, double max)
    {
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out var d) || !double.IsFinite(d)) throw new LevelFileError(place, "expected a number");
        return d >= min && d <= max ? (float)d : throw OutOfRange(place, min, max);
    }

    static int Whole(JsonElement e, string place, double min, double max)
    {
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt64(out var n)) throw new LevelFileError(place, "expected a whole number");
        return n >= min && n <= max ? (int)n : throw OutOfRange(place, min, max);
    }

    static Vector3 Vector(JsonElement e, string place, double min, double max)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 3) throw new LevelFileError(place, "expected [x, y, z]");
        return new Vector3(Number(e[0], place, min, max), Number(e[1], place, min, max), Number(e[2], place, min, max));
    }

    static Vector2 Pair(JsonElement e, string place, double min, double max)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2) throw new LevelFileError(place, "expected [x, y]");
        return new Vector2(Number(e[0], place, min, max), Number(e[1], place, min, max));
    }

    static LevelFileError OutOfRange(string place, double min, double max) =>
        new(place, string.Create(CultureInfo.InvariantCulture, $"must be from {min} to {max}"));

    static Color Colour(JsonElement e, string place)
    {
        try
        {
            // Text's own error for a non-string passes through; only a badly formed colour string
            // is translated below.
            return Color.FromHex(Text(e, place));
        }
        catch (FormatException)
        {
            throw new LevelFileError(place, "expected a colour as \"#rrggbb\"");
        }
    }

    static string Quote(string echoed) => Log.Prefix(echoed);

    static string Shown(string file, Runtime runtime)
    {
        // A path starting with ".." lies outside the resource root, so the path is shown as given.
        var relative = Path.GetRelativePath(runtime.Resources.Root, file);
        return relative.StartsWith("..", StringComparison.Ordinal) ? file : relative;
    }

    static string FirstSentence(string message)
    {
        // JsonException appends position details after its first sentence. Cutting at ". " and
        // keeping the full stop drops them; a message without that break is kept whole.
        var end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message : message[..(end + 1)];
    }

    /// <summary>
    /// Shared by all instances built from one template, so Build must only read it.
    /// </summary>
    sealed record Placement(Template Template, Vector3 Position, Quaternion Rotation, List<(FieldInfo Field, object Value)> Values);
}
