using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>The creative road's seven tiles, by the names the builder's fields carry.</summary>
static class RoadTileTemplates
{
    public static void Register(TemplateLibrary templates)
    {
        foreach (var kind in Enum.GetValues<RoadTile.Shape>())
            templates.Add(Name(kind), r =>
            {
                var o = new SceneObject(r, "Tile " + kind);
                o.AddComponent<RoadTile>().Kind = kind;
                return o;
            });
        templates.Add("CreativeRoad", r =>
        {
            var o = new SceneObject(r, "Creative Road");
            o.AddComponent<CreativeRoad>();
            return o;
        });
    }

    /// <summary>The template name of a tile shape.</summary>
    public static string Name(RoadTile.Shape kind) => "Road " + kind;
}
