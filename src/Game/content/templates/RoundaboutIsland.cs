using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Game;

/// <summary>The roundabout's island: a raised round lawn inside a kerb, solid, to be driven around.</summary>
public sealed class RoundaboutIsland : Component
{
    public float Radius = 8;

    protected override void Created()
    {
        Look.Part(SceneObject, "Kerb", Look.Cylinder(Radius, 0.3f), Look.Paint("Block", LevelColours.Kerb), new Vector3(0, 0.15f, 0));
        Look.Part(SceneObject, "Lawn", Look.Cylinder(Radius - 0.4f, 0.04f), Look.Textured("Surface Grass", LevelColours.Grass, Textures.Grass), new Vector3(0, 0.31f, 0));
        var post = SceneObject.AddComponent<CylinderCollider>();
        post.Radius = Radius;
        post.Height = 1.2f;
        post.Center = new Vector3(0, 0.6f, 0);
    }
}
