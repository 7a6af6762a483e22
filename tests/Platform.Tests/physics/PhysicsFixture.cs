/*
 * Gives physics tests a runtime, a frame driver and the physics world belonging to that runtime,
 * plus builders for ground and boxes. Tests place objects, advance time with Seconds and then read
 * transforms or query the world. Disposing the fixture disposes the runtime.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Platform.Tests.Physics;

/// <summary>A headless runtime with one physics step per frame and a large ground of triangles.</summary>
sealed class PhysicsFixture : IDisposable
{
    public PhysicsFixture()
    {
        Runtime = new Runtime();
        Runtime.Log.ToConsole = false;
        // Frames of 0.02 s match the physics step, so counting frames also counts steps: 50 per
        // second.
        Host = new HeadlessHost(Runtime, 0.02);
        World = PhysicsWorld.For(Runtime);
    }

    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public PhysicsWorld World { get; }

    /// <summary>Ground from -half to +half in X and Z, rising by <paramref name="grade"/> (rise over run) towards -Z.</summary>
    public SceneObject Ground(float half = 400f, float grade = 0f, int layer = 0, bool wrongWinding = false)
    {
        var o = Runtime.CreateObject("Ground");
        o.Layer = layer;
        // Kept inactive until the triangles are set, so the collider is not created with an empty
        // mesh.
        o.SetActive(false);
        var mesh = o.AddComponent<MeshCollider>();
        mesh.Friction = 0.8f;
        // Eight squares per side give 81 vertices and 128 triangles.
        const int n = 8;
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        for (var i = 0; i <= n; i++)
            for (var j = 0; j <= n; j++)
            {
                var x = -half + 2 * half * i / n;
                var z = -half + 2 * half * j / n;
                // Height is -z * grade: with half 400 and grade 0.1 the far edge at z -400 lies at
                // 40 and the opposite edge at -40.
                vertices.Add(new Vector3(x, -z * grade, z));
            }
        for (var i = 0; i < n; i++)
            for (var j = 0; j < n; j++)
            {
                // Vertices are stored in columns of n + 1 along Z, so a + 1 is the next in Z and a
                // + 9 the next in X. For i 1, j 2 the corners are 11, 12, 20 and 21.
                int a = i * (n + 1) + j, b = a + 1, c = a + n + 1, d = c + 1;
                // Counter-clockwise seen from above: a (x0,z0), b (x0,z1), d (x1,z1).
                if (wrongWinding) indices.AddRange(new[] { a, d, b, a, c, d });
                else indices.AddRange(new[] { a, b, d, a, d, c });
            }
        mesh.SetTriangles(vertices.ToArray(), indices.ToArray());
        o.SetActive(true);
        return o;
    }

    public SceneObject Box(string name, Vector3 position, Vector3 size, float mass = 0f, int layer = 0)
    {
        // Joins the scene only at the end, so pose, size and mass are in place before the
        // components are created. A mass of zero adds no rigid body, which leaves the box fixed.
        var o = new SceneObject(Runtime, name) { Layer = layer };
        o.Transform.Position = position;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        if (mass > 0f) o.AddComponent<RigidBody>().Mass = mass;
        Runtime.Scenes.Active.Add(o);
        return o;
    }

    /// <summary>
    /// Rounded because the float division can land just below a whole number, where a plain cast
    /// would lose a frame.
    /// </summary>
    public void Seconds(float seconds) => Host.Frames((int)MathF.Round(seconds / 0.02f));

    public void Dispose() => Runtime.Dispose();
}
