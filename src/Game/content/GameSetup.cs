/*
 * Sets up one runtime in a single pass of calls, ending with the scenes, each given as an index, a
 * name and a builder method.
 */
using PillarPark.Ads;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>Puts the game into a runtime: its identifier, its subsystems and its scenes by build index.</summary>
public static class GameSetup
{
    public static void Install(Runtime runtime)
    {
        runtime.App.Identifier = "com.pillarpark.game";
        GameServices.Start(runtime);
        AdNetwork.Install(runtime);
        PlatformBridge.Install(runtime);
        Haptics.Install(runtime);
        LevelFile.Register(runtime);
        LevelTemplates.Register(runtime.Templates);
        LaunchChoices.Apply(runtime);
        runtime.Scenes.Register(0, "Demo", DemoScene.Build);
        // Both parking indices are constants of GameplayScene, so changing one there moves its
        // registration here too.
        runtime.Scenes.Register(GameplayScene.ParkingIndex, "Parking", GameplayScene.Parking);
        runtime.Scenes.Register(GameplayScene.ReverseParkingIndex, "Reverse Parking", GameplayScene.ReverseParking);
        runtime.Scenes.Register(90, "Widget Gallery", WidgetGallery.Build);
        // Builder is called right here with the demo scene's build method, and its result is
        // registered; the other scenes pass their build method itself.
        runtime.Scenes.Register(91, "Ad Showcase", AdShowcase.Builder(DemoScene.Build));
    }
}
