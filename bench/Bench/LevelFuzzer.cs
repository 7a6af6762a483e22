/*
 * Damages shipped level texts by applying one to three changes in a row, each to the result of the
 * one before. Two thirds of the changes go through the JSON tree: the text is parsed, one node is
 * drawn evenly from the whole tree, altered, and the root written back out. The rest edit the raw
 * text and may leave something that no longer parses, in which case later tree changes turn into
 * scribbles. A single random sequence drives each choice, so a file depends on the seed, the
 * shipped list and how many files were asked for before it.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace PillarPark.Bench;

/// <summary>
/// Mutated level files made from the shipped ones: values swapped for extremes and wrong kinds, keys dropped, doubled
/// or made up, lists emptied or blown up, and the text cut or scribbled on. The same seed gives the same files.
/// </summary>
public sealed class LevelFuzzer(IReadOnlyList<string> shipped, int seed)
{
    /// <summary>
    /// 2147483648 is one past the largest int; 1e30 still fits a float, while 1e308 fits only a
    /// double.
    /// </summary>
    static readonly double[] Numbers = [0, -1, -0.0001, 0.5, 1e6, -1e6, 1e30, -1e30, 2147483648, 1e308, 5000.5];
    static readonly string[] Texts = ["", "#-12345", "#gggggg", "#12345", "red", "Ufo", "../../../etc/passwd", "\u0000\u0001", "ÿ\uFFFF𝄞"];
    readonly Random _random = new(seed);

    /// <summary>The next mutated file: one to three changes to the shipped file numbered <paramref name="from"/>.</summary>
    public string Next(out int from)
    {
        from = _random.Next(shipped.Count);
        var text = shipped[from];
        var changes = 1 + _random.Next(3);
        for (var i = 0; i < changes; i++) text = Mutate(text);
        return text;
    }

    string Mutate(string text)
    {
        // Four of the twelve draws edit raw text; the other eight go to the tree.
        switch (_random.Next(12))
        {
            case 0: return Cut(text);
            case 1: return Scribble(text);
            case 2: return DuplicateKey(text);
            case 3: return Nest(text);
            default: return StructuralOrScribble(text);
        }
    }

    /// <summary>A change to the file's tree, or a scribble when an earlier change has left no tree to change.</summary>
    string StructuralOrScribble(string text)
    {
        try
        {
            // The depth limit is raised from the default 64 because Nest can add 209 levels. A key
            // doubled by DuplicateKey surfaces as an ArgumentException once the object is read,
            // which the catch turns into a scribble.
            return JsonNode.Parse(text, documentOptions: new() { MaxDepth = 1024 }) is JsonObject root ? Structural(root).ToJsonString() : Scribble(text);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or ArgumentException or InvalidOperationException)
        {
            return Scribble(text);
        }
    }

    JsonNode Structural(JsonObject root)
    {
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        // The root is in the list too. It has no parent, so replacing or removing it changes
        // nothing and the file is merely rewritten.
        var node = nodes[_random.Next(nodes.Count)];
        switch (_random.Next(8))
        {
            case 0: Replace(node, JsonValue.Create(Numbers[_random.Next(Numbers.Length)])); break;
            case 1: Replace(node, JsonValue.Create(_random.Next(4) == 0 ? new string('x', 1 + _random.Next(200_000)) : Texts[_random.Next(Texts.Length)])); break;
            case 2: Replace(node, _random.Next(4) switch { 0 => new JsonObject(), 1 => new JsonArray(), 2 => null, _ => JsonValue.Create(true) }); break;
            case 3:
                if (node.Parent is JsonObject o) o.Remove(node.GetPropertyName());
                else if (node.Parent is JsonArray a) a.Remove(node);
                break;
            case 4:
                // Setting through the indexer overwrites an "extra" key that is already there, so
                // this never doubles a key.
                var target = node as JsonObject ?? root;
                var name = _random.Next(4) == 0 ? new string('k', 1 + _random.Next(100_000)) : "extra" + _random.Next(100);
                target[name] = JsonValue.Create(_random.Next(1000));
                break;
            case 5:
                // A list grows by a number of the wrong kind or not; any other node inside a list
                // costs that list its last element.
                if (node is JsonArray list) list.Add(JsonValue.Create(_random.Next(10)));
                else if (node.Parent is JsonArray parent && parent.Count > 0) parent.RemoveAt(parent.Count - 1);
                break;
            case 6:
                // A level blown up: its objects copied many times over.
                if (root["objects"] is JsonArray objects && objects.Count > 0)
                {
                    var copies = _random.Next(2) == 0 ? 2 + _random.Next(10) : 50 + _random.Next(300);
                    // Cloned into a separate list first: a node can have only one parent, and the
                    // array grows while the copies are added. The count includes the originals, so
                    // 3 objects with copies at 50 end as 150.
                    var originals = objects.Select(x => x?.DeepClone()).ToList();
                    for (var c = 1; c < copies; c++)
                        foreach (var x in originals) objects.Add(x?.DeepClone());
                }
                break;
            default:
                Replace(node, JsonValue.Create(Numbers[_random.Next(Numbers.Length)] * (_random.Next(2) == 0 ? 1 : -1)));
                break;
        }
        return root;
    }

    static void Collect(JsonNode node, List<JsonNode> into)
    {
        // Nulls inside the tree have no node of their own, so they are never picked.
        into.Add(node);
        if (node is JsonObject o) foreach (var (_, v) in o) { if (v != null) Collect(v, into); }
        else if (node is JsonArray a) foreach (var v in a) { if (v != null) Collect(v, into); }
    }

    static void Replace(JsonNode node, JsonNode? with)
    {
        if (node.Parent is JsonObject o) o[node.GetPropertyName()] = with;
        else if (node.Parent is JsonArray a) a[a.IndexOf(node)] = with;
    }

    /// <summary>
    /// The cut falls before the last character at the latest, so non-empty text always gets
    /// shorter.
    /// </summary>
    string Cut(string text) => text[.._random.Next(text.Length)];

    string Scribble(string text)
    {
        var b = new StringBuilder(text);
        var n = 1 + _random.Next(8);
        // The 16 in the draw is the length of the character set and must change with it.
        for (var i = 0; i < n && b.Length > 0; i++) b[_random.Next(b.Length)] = "{}[]\",:-.0e9#\\ \n"[_random.Next(16)];
        return b.ToString();
    }

    string DuplicateKey(string text)
    {
        var at = text.IndexOf('{');
        // Goes in front of the first object's own keys, so a "touches" already there becomes the
        // second of two. The values run from -5 to 499.
        return at < 0 ? text : text.Insert(at + 1, $" \"touches\": {_random.Next(-5, 500).ToString(CultureInfo.InvariantCulture)},");
    }

    string Nest(string text)
    {
        var depth = 10 + _random.Next(200);
        var at = text.IndexOf("\"objects\"", StringComparison.Ordinal);
        if (at < 0) return text;
        // Balanced brackets, 10 to 209 deep, placed as a key of their own just before "objects";
        // the text stays well formed if it was so before.
        return text.Insert(at, "\"deep\": " + new string('[', depth) + new string(']', depth) + ", ");
    }
}
