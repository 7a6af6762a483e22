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
}
