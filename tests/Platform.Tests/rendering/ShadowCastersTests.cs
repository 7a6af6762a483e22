using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Platform.Tests.Rendering;

public sealed class ShadowCastersTests
{
    /// <summary>
    /// Covers 20 units to each side of the origin in X and Y.
    /// </summary>
    static readonly Matrix4x4 Light = Matrix4x4.CreateOrthographicOffCenter(-20, 20, -20, 20, -50, 50);

    readonly Runtime _runtime = new() { Log = { ToConsole = false } };
    readonly ShadowCasters _casters = new();

    MeshRenderer Box(Vector3 position)
    {
        var o = _runtime.CreateObject("box");
        o.Transform.Position = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = MeshShapes.Box(Vector3.One);
        r.Material = new Material("grey", Color.Grey);
        return r;
    }

    static readonly Matrix4x4 Kept = Matrix4x4.CreateOrthographicOffCenter(-40, 40, -40, 40, -50, 50);

    bool Redraw(Matrix4x4? light = null, Matrix4x4? kept = null) =>
        _casters.Gather(RenderRegistry.For(_runtime).MeshRenderers, light ?? Light, Frustum.Of(light ?? Light), kept ?? Kept, Frustum.Of(kept ?? Kept));

    // Draws the kept map when it is stale, as the renderer does.
    bool Draw(Matrix4x4? light = null, Matrix4x4? kept = null)
    {
        var redraw = Redraw(light, kept);
        if (_casters.KeptIsStale) _casters.Kept();
        return redraw;
    }

    [Fact]
    public void Map_IsDrawnAgainOnlyWhenCastersOrTheLightChange()
    {
        var a = Box(Vector3.Zero);
        var b = Box(new Vector3(3, 0, 0));
        Assert.True(Draw());
        Assert.False(Draw());
        Assert.Equal(2, _casters.Still.Count);

        a.Transform.Position = new Vector3(0, 1, 0);
        Assert.True(Draw());
        Assert.False(Draw());

        b.Mesh!.MarkChanged();
        Assert.True(Draw());

        b.CastShadows = false;
        Assert.True(Draw());
        Assert.Equal(new[] { 1, 0 }, new[] { _casters.Moving.Count, _casters.Still.Count });
        Assert.False(Draw());

        // The frame's square moved inside the kept one: only the frame's map is drawn again, the kept one stays.
        var shifted = Light * Matrix4x4.CreateTranslation(0.5f, 0, 0);
        Assert.True(Redraw(shifted));
        Assert.False(_casters.KeptIsStale);

        b.CastShadows = true;
        b.Material!.Color = new Color(1, 1, 1, 0.5f);
        Assert.False(Draw(shifted));
    }

    [Fact]
    public void ACastersShadowMesh_IsWhatTheMapDraws_AndItsDrawnMeshChangingDoesNotRedrawIt()
    {
        var a = Box(Vector3.Zero);
        var hull = MeshShapes.Box(new Vector3(0.9f, 0.9f, 0.9f));
        a.ShadowMesh = hull;
        Assert.True(Draw());
        Assert.Same(hull, _casters.Still.Meshes[0]);
        a.Mesh!.MarkChanged();
        Assert.False(Draw());
    }

    [Fact]
    public void Map_IsDrawnAgainWhenACasterLeavesTheSunsView()
    {
        var a = Box(Vector3.Zero);
        Box(new Vector3(3, 0, 0));
        Assert.True(Draw());
        a.Transform.Position = new Vector3(500, 0, 0);
        Assert.True(Draw());
        Assert.Equal(new[] { 0, 1 }, new[] { _casters.Moving.Count, _casters.Still.Count });
    }

    [Fact]
    public void MovedCasters_LeaveTheKeptMapForGood_AndOnlyNewSightsOrASquareMoveRedrawIt()
    {
        var car = Box(Vector3.Zero);
        Box(new Vector3(3, 0, 0));
        var far = Box(new Vector3(30, 0, 0));
        Redraw();
        Assert.True(_casters.KeptIsStale);
        _casters.Kept();
        // Outside the frame's square but inside the kept one.
        Assert.Equal(3, _casters.Still.Count);
        Assert.Equal(0, _casters.Moving.Count);

        for (var step = 1; step <= 3; step++)
        {
            car.Transform.Position = new Vector3(0, 0, step);
            Assert.True(Redraw());
            Assert.Equal(1, _casters.Moving.Count);
            Assert.Equal(car.Mesh, _casters.Moving.Meshes[0]);
            Assert.Equal(2, _casters.Still.Count);
            // The car left the still ones: the kept map is drawn again once, without it.
            Assert.Equal(step == 1, _casters.KeptIsStale);
            if (step == 1) _casters.Kept();
        }

        // The car stops, but stays a mover: the map it was drawn into is right, and the kept map never takes it back.
        Assert.False(Redraw());
        Assert.False(_casters.KeptIsStale);
        Assert.Equal(1, _casters.Moving.Count);

        // A caster seen for the first time stands still; the kept map's square moving redraws it.
        Box(new Vector3(-3, 0, 0));
        Assert.True(Redraw());
        Assert.True(_casters.KeptIsStale);
        _casters.Kept();
        Assert.True(Redraw(kept: Kept * Matrix4x4.CreateTranslation(0.5f, 0, 0)));
        Assert.True(_casters.KeptIsStale);

        // Pushed out of both squares: a mover now, and in neither list.
        far.Transform.Position = new Vector3(500, 0, 0);
        Redraw();
        Assert.Equal(car.Mesh, Assert.Single(_casters.Moving.Meshes.Take(_casters.Moving.Count)));
        Assert.Equal(2, _casters.Still.Count);
    }

    [Theory]
    // A ground square under the box, one where its slanted shadow lands, one beside it, one far off; a deck above it.
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(3f, 0f, 0f, true)]
    [InlineData(-6f, 0f, 0f, false)]
    [InlineData(0f, 0f, 14f, false)]
    [InlineData(0f, 3f, 0f, false)]
    public void OnlySurfacesAShadowCanReach_TakeTheShadowTap(float x, float y, float z, bool shaded)
    {
        // A 1 m box standing 1.5 m above the ground, the sun falling at 45 degrees towards +x.
        Box(new Vector3(0, 2f, 0));
        Redraw();
        var sun = Vector3.Normalize(new Vector3(1, -1, 0));
        var square = new Bounds(new Vector3(x, y, z), new Vector3(4, 0.1f, 4));
        Assert.Equal(shaded, _casters.MayShade(square, sun));
    }
}
