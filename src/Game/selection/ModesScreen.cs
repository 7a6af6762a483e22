using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>"ModesScreen": one card per game mode; reverse parking opens once enough parking levels are unlocked.</summary>
static class ModesScreen
{
    /// <summary>Unlocked parking levels that open reverse parking: levels 1 to 5, so after passing level 4.</summary>
    public const int ReverseParkingNeeds = 5;

    public static void Build(SceneObject canvas, ZEL_MenuManager menu, ZEL_BackButton back, ModeData[] modes)
    {
        var screen = MenuLook.Screen(canvas, "ModesScreen", backdrop: true).SceneObject;
        MenuLook.Ribbon(screen, "Choose a mode", Palette.Purple);
        // Leaving the modes for the title is the menu's one interstitial: rare, and never between the player and a level.
        MenuLook.BackButton(screen, back).Clicked.Add(menu.ShowInterStialADMainMen);

        var page = WidgetBuilder.Layer(screen, "Page 1").SceneObject;
        Card(page, modes, BuildIndex.Parking, Palette.Blue, Sprites.ArrowRight, "Drive in forwards", new Vector2(-360, 60), null);
        Card(page, modes, BuildIndex.ReverseParking, Palette.Orange, Sprites.ArrowLeft, "Back into the bay",
            new Vector2(360, 60), BuildIndex.Parking);
        var pages = screen.AddComponent<ZEL_ModesSelection>();
        pages.Pages = [page];
    }

    static void Card(SceneObject page, ModeData[] modes, int mode, Color color, Sprite icon, string hint,
        Vector2 position, int? prerequisite)
    {
        var data = modes[mode];
        var card = WidgetBuilder.Raised(page, data.ModeName, color, 60);
        card.Rect.Place(new Vector2(0.5f), position, new Vector2(620, 640));
        var button = card.SceneObject.AddComponent<Button>();
        var choice = card.SceneObject.AddComponent<ZEL_ModeSeletion_Button>();
        choice.ModeResourcesIndex = mode;
        choice.ModeSceneIndex = mode;
        choice.UseAlphaHit = true;
        choice.HasModeRequirements = prerequisite != null;
        choice.PreQuieredModeIndex = prerequisite ?? mode;
        choice.RequiredNumbersOfLevelsToUnlockThisMode = prerequisite != null ? ReverseParkingNeeds : 0;
        button.Clicked.Add(choice.SelectMode);

        var disc = WidgetBuilder.Icon(card.SceneObject, "Disc", Sprites.Circle, 280, Color.White with { A = 0.22f });
        disc.Rect.AnchoredPosition = new Vector2(0, -110);
        WidgetBuilder.Icon(card.SceneObject, "Icon", icon, 200).Rect.AnchoredPosition = new Vector2(0, -110);
        var name = WidgetBuilder.Label(card.SceneObject, "Name", data.ModeName, 72, Color.White);
        name.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(560, 90));
        name.ShrinkToFit = true;
        name.Wrap = false;
        MenuLook.Outline(name);
        var about = WidgetBuilder.Label(card.SceneObject, "About", hint + " - " + data.NumberOfLevelsInMode + " levels", 40,
            Color.White with { A = 0.92f });
        about.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(560, 60));
        about.ShrinkToFit = true;
        about.Wrap = false;
        if (prerequisite is not { } needed) return;

        var locked = WidgetBuilder.Panel(card.SceneObject, "Locked", new Color(0.05f, 0.07f, 0.18f, 0.5f), 60);
        locked.Rect.Stretch();
        WidgetBuilder.Icon(locked.SceneObject, "Padlock", Sprites.Padlock, 190).Rect.AnchoredPosition = new Vector2(0, -110);
        var plate = WidgetBuilder.Panel(locked.SceneObject, "Why Plate", Palette.Night, 36);
        plate.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -64), new Vector2(560, 104));
        var why = WidgetBuilder.Label(plate.SceneObject, "Why", "Unlock " + ReverseParkingNeeds + " levels in " + modes[needed].ModeName, 42,
            Palette.Yellow);
        why.Rect.Stretch(16);
        why.ShrinkToFit = true;
        why.Wrap = false;
        choice.LockedImage = locked.SceneObject;
    }
}
