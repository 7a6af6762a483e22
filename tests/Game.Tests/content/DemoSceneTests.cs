/*
 * Starts the game's runtime without a window, loads the demo scene and checks that what drawing
 * needs is registered: a main camera, a sun, lighting and at least five meshes.
 */
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Game.Tests.Content;

public sealed class DemoSceneTests
{
    [Fact]
    public void DemoScene_LoadsHeadless_WithMainCameraSunLightingAndShapes()
    {
        // A fresh temporary folder keeps the run apart from data saved elsewhere.
        var data = Directory.CreateTempSubdirectory("pp-demo").FullName;
        using var runtime = new Runtime { Log = { ToConsole = false }, App = { DataFolder = data } };
        GameSetup.Install(runtime);
        new HeadlessHost(runtime).Load(BuildIndex.Demo);

        var registry = RenderRegistry.For(runtime);
        Assert.Equal("com.pillarpark.game", runtime.App.Identifier);
        Assert.Equal("Main Camera", Camera.Main(runtime)?.Name);
        Assert.NotNull(registry.Sun);
        Assert.NotNull(registry.Lighting);
        Assert.True(registry.MeshRenderers.Count >= 5);
    }
}
