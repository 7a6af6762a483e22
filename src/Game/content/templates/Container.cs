using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>A shipping container, ribbed and painted, standing with its length along x; solid, and stackable.</summary>
public sealed class Container : Component
{
    public Color Tint = new(0.78f, 0.24f, 0.18f);

    /// <summary>6.1 m (a twenty-foot box) or 12.2 m (a forty-foot one); any length works.</summary>
    public float Length = 12.2f;

    const float Width = 2.44f;
    const float Height = 2.6f;

    protected override void Created()
    {
        var mesh = Look.Mesh("container", new Vector3(Length, Tint.R * 7 + Tint.G * 3 + Tint.B, 0), () => Build(Length, Tint));
        Look.Part(SceneObject, "Model", mesh, Model.Material, Vector3.Zero);
        var box = SceneObject.AddComponent<BoxCollider>();
        box.Size = new Vector3(Length, Height, Width);
        box.Center = new Vector3(0, Height / 2, 0);
    }

    static Mesh Build(float length, Color tint)
    {
        var dark = tint * new Color(0.72f, 0.72f, 0.72f);
        var m = new Model().Add(MeshShapes.Box(new Vector3(length, Height, Width)), tint, new Vector3(0, Height / 2, 0));
        // Corrugation: ribs along both long sides, and the doors' bars at one end.
        var ribs = (int)(length / 0.6f);
        for (var i = 1; i < ribs; i++)
        {
            var x = -length / 2 + i * length / ribs;
            m.Add(MeshShapes.Box(new Vector3(0.12f, Height - 0.3f, Width + 0.06f)), dark, new Vector3(x, Height / 2, 0));
        }
        for (var i = -1; i <= 1; i += 2)
            m.Add(MeshShapes.Box(new Vector3(0.05f, Height - 0.2f, 0.08f)), LevelColours.Metal, new Vector3(length / 2 + 0.02f, Height / 2, i * 0.5f));
        m.Add(MeshShapes.Box(new Vector3(length + 0.04f, 0.12f, Width + 0.04f)), dark, new Vector3(0, Height - 0.06f, 0));
        return m.ToMesh("Container");
    }
}
