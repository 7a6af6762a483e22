/*
 * Builds small scenes in a headless runtime, moves a camera along Z and checks which mesh a
 * DistanceDetail leaves on its MeshRenderer. Thing makes the test object and sets its limit to 35.
 * Each test then places the camera, runs one frame so the choice is made, and reads the renderer
 * back. The second test has StaticBatch merge several such objects first, and the third adds a
 * middle mesh and a layer without meshes that hides when far.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Platform.Tests.Rendering;

/// <summary>The cheaper mesh far from the camera, with some give at the limit, also for merged scenery.</summary>
public sealed class DistanceDetailTests
{
    readonly Runtime _runtime = new();
    readonly HeadlessHost _host;
    readonly Transform _camera;
    static readonly Mesh Fine = MeshShapes.Sphere(1, 16, 10);
    static readonly Mesh Coarse = MeshShapes.Sphere(1, 6, 4);

    public DistanceDetailTests()
    {
        _runtime.Log.ToConsole = false;
        _host = new HeadlessHost(_runtime);
        _camera = _runtime.CreateObject("cam").AddComponent<Camera>().Transform;
    }

    /// <summary>
    /// Near and the renderer's starting mesh are both Fine, so a caller sees Coarse only after a
    /// frame with the camera beyond the limit. Passing still: true marks the object as one
    /// StaticBatch.Merge may take in.
    /// </summary>
    MeshRenderer Thing(SceneObject parent, Vector3 at, bool still = false)
    {
        var o = new SceneObject(_runtime, "thing");
        o.Transform.SetParent(parent.Transform, keepWorldPose: false);
        o.Transform.LocalPosition = at;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Fine;
        r.Material = new Material("leaf", Color.Green);
        r.Static = still;
        var d = o.AddComponent<DistanceDetail>();
        d.Near = Fine;
        d.Far = Coarse;
        d.Distance = 35;
        return r;
    }

    /// <summary>
    /// With the limit at 35, 34 still gives the fine mesh and 36 the coarse one. Coming back from
    /// 50, 33 is under the limit yet stays coarse, and 30 is near enough to return to fine. The
    /// order of the distances matters, because the answer at 33 depends on the mesh shown before.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10f, 50f, 33f, 30f, 40f }, new[] { true, false, false, true, false })]
    [InlineData(new[] { 34f, 36f }, new[] { true, false })]
    public void Mesh_FollowsTheCameraDistance_ToItsNearestPoint_WithAGiveOnTheWayBack(float[] distances, bool[] near)
    {
        var r = Thing(_runtime.CreateObject("Level"), Vector3.Zero);
        for (var i = 0; i < distances.Length; i++)
        {
            // The sphere's surface is a metre nearer than its centre.
            _camera.Position = new Vector3(0, 0, distances[i] + 1);
            _host.Frames(1);
            Assert.Equal(near[i] ? Fine : Coarse, r.Mesh);
        }
    }

    [Fact]
    public void MergedScenery_GetsAFarMeshOfItsPartsFarMeshes_AndThePartsStopChoosing()
    {
        var level = _runtime.CreateObject("Level");
        var a = Thing(level, new Vector3(1, 0, 1), still: true);
        var b = Thing(level, new Vector3(5, 0, 1), still: true);
        var box = MeshShapes.Box(Vector3.One);
        var wall = new SceneObject(_runtime, "wall");
        wall.Transform.SetParent(level.Transform, keepWorldPose: false);
        var w = wall.AddComponent<MeshRenderer>();
        w.Mesh = box;
        w.Material = new Material("wall", Color.Grey);
        w.Static = true;

        StaticBatch.Merge(level);

        // Inactive objects are searched too, so the parts' own DistanceDetails are in the list.
        // Single then proves that merging left just one enabled, the merged object's.
        var all = new List<DistanceDetail>();
        level.GetComponentsInChildren(all, includeInactive: true);
        var merged = Assert.Single(all, d => d.IsEnabled);
        Assert.Equal(Fine.TriangleCount * 2 + box.TriangleCount, merged.Near!.TriangleCount);
        // The wall has no DistanceDetail, so its box counts in full in the far mesh as well as in
        // the near one.
        Assert.Equal(Coarse.TriangleCount * 2 + box.TriangleCount, merged.Far!.TriangleCount);
        _camera.Position = new Vector3(0, 0, 100);
        _host.Frames(1);
        Assert.Same(merged.Far, merged.GetComponent<MeshRenderer>()!.Mesh);
        // At 100 m this part would have turned coarse had its own DistanceDetail still been
        // running.
        Assert.Same(Fine, a.Mesh);
    }

    [Fact]
    public void AMiddleMesh_TakesTheStretchBetween_ALayerThatHidesAfar_ComesBackNear_AndMeshesHandedOverShowAtOnce()
    {
        var level = _runtime.CreateObject("Level");
        var r = Thing(level, Vector3.Zero);
        var detail = r.GetComponent<DistanceDetail>()!;
        var middle = MeshShapes.Sphere(1, 10, 6);
        detail.Middle = middle;
        detail.MiddleDistance = 15;
        var scratches = Thing(level, Vector3.Zero);
        var layer = scratches.GetComponent<DistanceDetail>()!;
        // Without meshes of its own this layer has nothing to swap, so the loop expects its mesh
        // to stay Fine while HideFar switches its visibility.
        layer.Near = layer.Far = null;
        layer.HideFar = true;
        layer.Distance = 25;
        // Both limits have give on the way back. At 24 the layer is under its limit of 25 but
        // still hidden, and at 14 the middle mesh stays although its limit is 15; by 14 and 12
        // each has turned.
        foreach (var (distance, want, shown) in new[] { (10f, Fine, true), (20f, middle, true), (40f, Coarse, false), (33f, Coarse, false), (24f, middle, false), (14f, middle, true), (12f, Fine, true) })
        {
            _camera.Position = new Vector3(0, 0, distance + 1);
            _host.Frames(1);
            Assert.Same(want, r.Mesh);
            Assert.Equal(shown, scratches.Visible);
            Assert.Same(Fine, scratches.Mesh);
        }
        _camera.Position = new Vector3(0, 0, 60);
        _host.Frames(1);
        var dented = MeshShapes.Sphere(1, 7, 5);
        detail.Far = dented;
        // No frame runs between setting Far and this check, so the setter itself has to put the
        // new mesh on a renderer that is showing the far one.
        Assert.Same(dented, r.Mesh);
    }
}
