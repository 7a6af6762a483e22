using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Puts the game into a runtime: its identifier, its subsystems and its scenes by build index.</summary>
public static class GameSetup
{
    public static void Install(Runtime runtime)
    {
        runtime.App.Identifier = "com.pillarpark.game";
        GameServices.Start(runtime);
        LevelFile.Register(runtime);
        LevelTemplates.Register(runtime.Templates);
        LaunchChoices.Apply(runtime);
        runtime.Scenes.Register(0, "Demo", DemoScene.Build);
        runtime.Scenes.Register(GameplayScene.ParkingIndex, "Parking", GameplayScene.Parking);
        runtime.Scenes.Register(GameplayScene.ReverseParkingIndex, "Reverse Parking", GameplayScene.ReverseParking);
    }
}
