using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>
/// A row of one prop a level file places as one entry: <see cref="Count"/> copies of the template <see cref="Prop"/>,
/// the first where the row stands and each next <c>SpacingBetweenObjects</c> on (world axes), e.g.
/// <c>{ "template": "PropRow", "position": [-12, 0, 8], "values": { "Prop": "Tree", "Count": 3, "SpacingBetweenObjects": [0, 0, -18] } }</c>.
/// </summary>
public sealed class PropRow : Component
{
    /// <summary>The template each copy is built from.</summary>
    public string Prop = "Cone";

    [LevelRange(1, 60)]
    public int Count = 3;

    /// <summary>Registers the row's template.</summary>
    public static void Register(TemplateLibrary templates) => templates.Add("PropRow", r =>
    {
        var o = new SceneObject(r, "Prop Row");
        o.AddComponent<PropRow>();
        o.AddComponent<ZEL_ArrangeObjectsInSequence>();
        return o;
    });

    // On the first frame, when the level has put the row where it stands.
    protected override void FirstFrame()
    {
        var template = Runtime.Templates.Find(Prop);
        if (template == null || Prop == "PropRow")
        {
            Runtime.Log.Write($"Prop row {SceneObject.Name}: there is no prop template \"{Prop}\"; the row stays empty");
            return;
        }
        var row = GetComponent<ZEL_ArrangeObjectsInSequence>()!;
        row.StartPosition = Transform.Position;
        row.ObjectsToArrange = new SceneObject[Count];
        for (var k = 0; k < Count; k++)
            row.ObjectsToArrange[k] = Instantiate(template, Transform.Position, Transform.Rotation, Transform);
        row.ArrangeObjects();
    }
}
