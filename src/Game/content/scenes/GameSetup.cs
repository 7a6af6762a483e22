using PillarPark.Ads;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>Puts the game into a runtime: its identifier, its subsystems and its scenes by build index.</summary>
public static class GameSetup
{
    /// <summary>The game's folder under the XDG data directory, unless --data-dir names another.</summary>
    public const string DataFolderName = "pillarpark";

    /// <summary>Starts the game in <paramref name="runtime"/> from the shared state's start values.</summary>
    public static void Install(Runtime runtime)
    {
        SharedState.Reset();
        runtime.App.Identifier = "com.pillarpark.game";
        GameServices.Start(runtime);
        PlayerSettings.Start(runtime);
        RestoreChosenCar(runtime);
        AdNetwork.For(runtime).SetHouseAds(GameHouseAds.Create());
        PlatformBridge.For(runtime);
        Haptics.For(runtime);
        LevelFile.Register(runtime);
        // Plain text resources (the credits) load as their text.
        runtime.Resources.AddReader(".txt", (_, text, _) => text);
        LevelTemplates.Register(runtime.Templates);
        LaunchChoices.Apply(runtime);
        runtime.Scenes.Register(BuildIndex.Menu, "Menu", ZEL_AllFontsSettings.StyleBuilt(MenuScene.Build));
        runtime.Scenes.Register(BuildIndex.Parking, "Parking", ZEL_AllFontsSettings.StyleBuilt(GameplayScene.Parking));
        runtime.Scenes.Register(BuildIndex.ReverseParking, "Reverse Parking", ZEL_AllFontsSettings.StyleBuilt(GameplayScene.ReverseParking));
        runtime.Scenes.Register(BuildIndex.CarChase, "Car Chase", ZEL_AllFontsSettings.StyleBuilt(ChaseScene.Build));
        runtime.Scenes.Register(BuildIndex.OpenWorld, "Open World", ZEL_AllFontsSettings.StyleBuilt(OpenWorldScene.Build));
        runtime.Scenes.Register(BuildIndex.CreativeParking, "Creative Parking", ZEL_AllFontsSettings.StyleBuilt(CreativeParkingScene.Build));
        runtime.Scenes.Register(BuildIndex.Demo, "Demo", DemoScene.Build);
        runtime.Scenes.Register(BuildIndex.WidgetGallery, "Widget Gallery", WidgetGallery.Build);
        runtime.Scenes.Register(BuildIndex.AdShowcase, "Ad Showcase", AdShowcase.Builder(DemoScene.Build));
        runtime.Scenes.Register(BuildIndex.CarLineUp, "Car Line-up", CarLineUp.Build);
    }

    // The car in play outlives the run: the stored choice while the player owns it, else the start value.
    static void RestoreChosenCar(Runtime runtime)
    {
        var store = GameServices.For(runtime).Store;
        if (!store.Exists(ProgressKeys.SELECTED_OBJECT)) return;
        var chosen = store.Load(ProgressKeys.SELECTED_OBJECT, 0);
        var price = VehicleCatalogue.PriceOf(chosen);
        if (price < 0)
        {
            runtime.Log.Write($"Stored car {chosen} is not in the catalogue; playing car {ZEL_Constants.CurrenlySelectedObject}");
            return;
        }
        if (!store.Load(ProgressKeys.OBJECT_LOCK(chosen), price != 0)) ZEL_Constants.CurrenlySelectedObject = chosen;
    }
}
