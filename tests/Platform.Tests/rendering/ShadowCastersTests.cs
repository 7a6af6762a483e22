using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Platform.Tests.Rendering;

public sealed class ShadowCastersTests
{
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

    bool Redraw(Matrix4x4? light = null) =>
        _casters.Gather(RenderRegistry.For(_runtime).MeshRenderers, light ?? Light, Frustum.Of(light ?? Light));

    [Fact]
    public void Map_IsDrawnAgainOnlyWhenCastersOrTheLightChange()
    {
        var a = Box(Vector3.Zero);
        var b = Box(new Vector3(3, 0, 0));
        Assert.True(Redraw());
        Assert.False(Redraw());
        Assert.Equal(2, _casters.Count);

        a.Transform.Position = new Vector3(0, 1, 0);
        Assert.True(Redraw());
        Assert.False(Redraw());

        b.Mesh!.MarkChanged();
        Assert.True(Redraw());

        b.CastShadows = false;
        Assert.True(Redraw());
        Assert.Equal(1, _casters.Count);
        Assert.False(Redraw());

        Assert.True(Redraw(Light * Matrix4x4.CreateTranslation(0.5f, 0, 0)));

        b.CastShadows = true;
        b.Material!.Color = new Color(1, 1, 1, 0.5f);
        Assert.False(Redraw(Light * Matrix4x4.CreateTranslation(0.5f, 0, 0)));
    }

    [Fact]
    public void Map_IsDrawnAgainWhenACasterLeavesTheSunsView()
    {
        var a = Box(Vector3.Zero);
        Box(new Vector3(3, 0, 0));
        Assert.True(Redraw());
        a.Transform.Position = new Vector3(500, 0, 0);
        Assert.True(Redraw());
        Assert.Equal(1, _casters.Count);
    }

    [Fact]
    public void KeptMap_HoldsWhatStandsStill_AndOnlyMoversAreDrawnOverIt()
    {
        var car = Box(Vector3.Zero);
        Box(new Vector3(3, 0, 0));
        Box(new Vector3(-3, 0, 0));
        Redraw();
        Assert.True(_casters.KeptIsStale);
        Redraw();
        Assert.Equal(3, _casters.Still.Count);
        _casters.Kept();

        for (var step = 1; step <= 3; step++)
        {
            car.Transform.Position = new Vector3(0, 0, step);
            Assert.True(Redraw());
            Assert.Equal(1, _casters.Moving.Count);
            Assert.Equal(car.Mesh, _casters.Moving.Meshes[0]);
            Assert.Equal(2, _casters.Still.Count);
            if (step == 1)
            {
                // The car left the still ones: the kept map is drawn again once, without it.
                Assert.True(_casters.KeptIsStale);
                _casters.Kept();
            }
            else Assert.False(_casters.KeptIsStale);
        }

        // The car stops: the map it was last drawn into is right, but the kept one lacks it until it is drawn again.
        Assert.False(Redraw());
        Assert.True(_casters.KeptIsStale);
        _casters.Kept();
        Assert.True(Redraw(Light * Matrix4x4.CreateTranslation(0.5f, 0, 0)));
        Assert.True(_casters.KeptIsStale);
    }
}
