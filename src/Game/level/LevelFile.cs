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
/// A file is checked whole when it is read: a syntax error, an unknown template, an unknown field or a value of the
/// wrong kind gives one log line naming the file, the place and the problem, and no level.
/// <code>
/// { "title": "Straight in", "countdown": 60, "touches": 3, "arrivalSpeed": 5,
///   "objects": [ { "template": "Cone", "position": [0, 0, -8], "rotation": [0, 45, 0],
///                  "values": { "AmmountToAdd": 20 } } ] }
/// </code>
/// Values set public fields of the components on the template's root, by field name, before the object is placed.
/// </remarks>
public static class LevelFile
{
    static readonly string[] TopLevelKeys = ["title", "countdown", "touches", "arrivalSpeed", "objects"];
    static readonly string[] ObjectKeys = ["template", "position", "rotation", "values"];

    /// <summary>Teaches the runtime's resource loader to read level files.</summary>
    public static void Register(Runtime runtime) => runtime.Resources.AddReader(".json", Read);

    /// <summary>The level in <paramref name="text"/> as a template, or null after one log line.</summary>
    public static Template? Read(string file, string text, Runtime runtime)
    {
        var shown = Shown(file, runtime);
        try
        {
            using var document = JsonDocument.Parse(text);
            return Parse(Path.GetFileNameWithoutExtension(file), document.RootElement, runtime);
        }
        catch (JsonException e)
        {
            runtime.Log.Write($"Level file {shown}, line {(e.LineNumber ?? 0) + 1}: {FirstSentence(e.Message)}");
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
        OnlyKnownKeys(root, TopLevelKeys, "top");
        var title = root.TryGetProperty("title", out var t) ? Text(t, "title") : "";
        var countdown = root.TryGetProperty("countdown", out var c) ? Number(c, "countdown") : 60f;
        var touches = root.TryGetProperty("touches", out var n) ? Whole(n, "touches") : 3;
        if (countdown <= 0) throw new LevelFileError("countdown", "must be above 0 seconds");
        if (touches < 1) throw new LevelFileError("touches", "must be at least 1");
        var arrival = root.TryGetProperty("arrivalSpeed", out var a) ? Number(a, "arrivalSpeed") : 0f;
        if (arrival < 0) throw new LevelFileError("arrivalSpeed", "must be 0 (no limit) or above");
        if (!root.TryGetProperty("objects", out var objects) || objects.ValueKind != JsonValueKind.Array)
            throw new LevelFileError("objects", "expected a list of objects");
        var placed = new List<Placement>();
        var i = 0;
        foreach (var entry in objects.EnumerateArray()) placed.Add(ParseObject(entry, $"objects[{i++}]", runtime));
        return new Template(name, r => Build(r, name, new Rules(title, countdown, touches, arrival), placed));
    }

    static Placement ParseObject(JsonElement entry, string place, Runtime runtime)
    {
        if (entry.ValueKind != JsonValueKind.Object) throw new LevelFileError(place, "expected an object");
        OnlyKnownKeys(entry, ObjectKeys, place);
        if (!entry.TryGetProperty("template", out var name)) throw new LevelFileError(place, "names no template");
        var templateName = Text(name, place + ".template");
        var template = runtime.Templates.Find(templateName)
                       ?? throw new LevelFileError(place + ".template", $"unknown template \"{templateName}\"");
        if (!entry.TryGetProperty("position", out var p)) throw new LevelFileError(place, "has no position");
        var position = Vector(p, place + ".position");
        var rotation = entry.TryGetProperty("rotation", out var r) ? Vector(r, place + ".rotation") : Vector3.Zero;
        var values = new List<(FieldInfo Field, object Value)>();
        if (entry.TryGetProperty("values", out var v)) ReadValues(v, place + ".values", template, runtime, values);
        return new Placement(template, position, EulerAngles.ToQuaternion(rotation), values);
    }

    static void ReadValues(JsonElement values, string place, Template template, Runtime runtime, List<(FieldInfo, object)> into)
    {
        if (values.ValueKind != JsonValueKind.Object) throw new LevelFileError(place, "expected an object of field values");
        var probe = template.Build(runtime);
        foreach (var property in values.EnumerateObject())
        {
            var at = $"{place}.{property.Name}";
            var field = FindField(probe, property.Name)
                        ?? throw new LevelFileError(at, $"template \"{template.Name}\" has no field \"{property.Name}\"");
            into.Add((field, Value(property.Value, field.FieldType, at)));
        }
    }

    static FieldInfo? FindField(SceneObject probe, string name)
    {
        foreach (var component in probe.Components)
        {
            var field = component.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance);
            if (field != null && !field.IsInitOnly) return field;
        }
        return null;
    }

    static SceneObject Build(Runtime runtime, string name, Rules values, List<Placement> placed)
    {
        var root = new SceneObject(runtime, name);
        var rules = root.AddComponent<LevelRules>();
        rules.Title = values.Title;
        rules.Countdown = values.Countdown;
        rules.Touches = values.Touches;
        rules.ArrivalSpeed = values.ArrivalSpeed;
        foreach (var p in placed)
        {
            var o = p.Template.Build(runtime);
            foreach (var (field, value) in p.Values)
                foreach (var component in o.Components)
                    if (field.DeclaringType!.IsInstanceOfType(component)) field.SetValue(component, value);
            o.Transform.SetParent(root.Transform, keepWorldPose: false);
            o.Transform.LocalPosition = p.Position;
            o.Transform.LocalRotation = p.Rotation;
        }
        return root;
    }

    static object Value(JsonElement e, Type type, string place)
    {
        if (type == typeof(int)) return Whole(e, place);
        if (type == typeof(float)) return Number(e, place);
        if (type == typeof(bool))
            return e.ValueKind is JsonValueKind.True or JsonValueKind.False ? e.GetBoolean() : throw new LevelFileError(place, "expected true or false");
        if (type == typeof(string)) return Text(e, place);
        if (type == typeof(Vector3)) return Vector(e, place);
        if (type == typeof(Vector2)) return Pair(e, place);
        if (type == typeof(Color)) return Colour(e, place);
        throw new LevelFileError(place, $"a field of type {type.Name} cannot be set from a level file");
    }

    static void OnlyKnownKeys(JsonElement o, string[] known, string place)
    {
        foreach (var property in o.EnumerateObject())
            if (Array.IndexOf(known, property.Name) < 0)
                throw new LevelFileError(place == "top" ? property.Name : $"{place}.{property.Name}", "unknown field");
    }

    static string Text(JsonElement e, string place) =>
        e.ValueKind == JsonValueKind.String ? e.GetString()! : throw new LevelFileError(place, "expected text");

    static float Number(JsonElement e, string place) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var f) && float.IsFinite(f) ? f : throw new LevelFileError(place, "expected a number");

    static int Whole(JsonElement e, string place) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i) ? i : throw new LevelFileError(place, "expected a whole number");

    static Vector3 Vector(JsonElement e, string place)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 3) throw new LevelFileError(place, "expected [x, y, z]");
        return new Vector3(Number(e[0], place), Number(e[1], place), Number(e[2], place));
    }

    static Vector2 Pair(JsonElement e, string place)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2) throw new LevelFileError(place, "expected [x, y]");
        return new Vector2(Number(e[0], place), Number(e[1], place));
    }

    static Color Colour(JsonElement e, string place)
    {
        try
        {
            return Color.FromHex(Text(e, place));
        }
        catch (FormatException)
        {
            throw new LevelFileError(place, "expected a colour as \"#rrggbb\"");
        }
    }

    static string Shown(string file, Runtime runtime)
    {
        var relative = Path.GetRelativePath(runtime.Resources.Root, file);
        return relative.StartsWith("..", StringComparison.Ordinal) ? file : relative;
    }

    static string FirstSentence(string message)
    {
        var end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message : message[..(end + 1)];
    }

    sealed record Rules(string Title, float Countdown, int Touches, float ArrivalSpeed);

    sealed record Placement(Template Template, Vector3 Position, Quaternion Rotation, List<(FieldInfo Field, object Value)> Values);
}
