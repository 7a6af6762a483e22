/*
 * Fills a PuffCloud with puffs, runs headless frames and checks how many live and what its mesh
 * draws. Emit adds puffs, and the frames age them and rebuild the mesh that the cloud's own
 * MeshRenderer shows. Expected triangle counts are living puffs times PuffMesh.TrianglesPerBall.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Platform.Tests.Rendering;

public sealed class PuffCloudTests
{
    readonly Runtime _runtime = new();
    readonly HeadlessHost _host;
    readonly PuffCloud _cloud;

    public PuffCloudTests()
    {
        _runtime.Log.ToConsole = false;
        _host = new HeadlessHost(_runtime);
        _cloud = _runtime.CreateObject("cloud").AddComponent<PuffCloud>();
        _cloud.Material = new Material("smoke", Color.White) { Transparent = true };
    }

    MeshRenderer Renderer => _cloud.SceneObject.GetComponent<MeshRenderer>()!;

    /// <summary>
    /// Puffs are emitted with zero velocity, so their place in the bounds tells which of them are
    /// drawn.
    /// </summary>
    void Puff(Vector3 at, float life) => _cloud.Emit(at, Vector3.Zero, Color.White, 0.5f, 0f, 0f, life);

    [Fact]
    public void AFullCloud_StaysAtItsCap_AndDrawsOnlyItsLivingPuffs()
    {
        for (var i = 0; i < PuffCloud.Capacity * 3; i++) Puff(new Vector3(i % 5, 0f, 0f), 1f);
        _host.Frames(1);
        Assert.Equal(PuffCloud.Capacity, _cloud.Live);
        Assert.Equal(PuffCloud.Capacity * PuffMesh.TrianglesPerBall, Renderer.Mesh!.DrawnTriangles);
        Assert.True(Renderer.Visible);
    }

    [Fact]
    public void APuffThatOutlivesTheRest_IsAllThatIsDrawnAndMeasured_ThenTheCloudHides()
    {
        Puff(new Vector3(30f, 2f, 0f), 3f);
        for (var i = 0; i < PuffCloud.Capacity - 1; i++) Puff(new Vector3(-40f, 0f, i), 0.5f);
        // Full: a new puff takes the place of the one nearest its end, never the long-lived one.
        _host.Frames(6);
        Puff(new Vector3(-40f, 0f, 0f), 0.5f);
        Assert.Equal(PuffCloud.Capacity, _cloud.Live);
        _host.Frames(60);
        // Had the extra puff replaced the long-lived one, none would be left by now.
        Assert.Equal(1, _cloud.Live);
        var mesh = Renderer.Mesh!;
        Assert.Equal(PuffMesh.TrianglesPerBall, mesh.DrawnTriangles);
        // The dead puffs stood at x = -40. Measuring any of them would pull the centre away from
        // 30 and stretch the bounds far beyond a metre.
        Assert.InRange(mesh.Bounds.Center.X, 29f, 31f);
        Assert.True(mesh.Bounds.Size.X < 1f, $"bounds {mesh.Bounds.Size}");
        _host.Frames(180);
        Assert.Equal(0, _cloud.Live);
        Assert.False(Renderer.Visible);
    }
}
