/*
 * Builds the hidden quit question as a card over a shade. Confirm Quit calls the menu's Exit,
 * while Stay goes through the same back stack handler as the menu's back buttons, which relies on
 * the screen being built stacked.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>Builds "QuitConfirm": the start screen's Quit asks before the game ends.</summary>
static class QuitScreen
{
    public static void Build(SceneObject canvas, ZEL_MenuManager menu, ZEL_BackButton back)
    {
        // Without a backdrop the screen below stays visible through the shade.
        var screen = MenuLook.Screen(canvas, "QuitConfirm", backdrop: false).SceneObject;
        WidgetBuilder.Fill(screen, "Shade", Palette.Shade);
        var card = MenuLook.Card(screen, "Card", new Vector2(0.5f), new Vector2(0, 20), new Vector2(860, 420));
        var title = WidgetBuilder.Label(card.SceneObject, "Question", "Quit Pillar Park?", 66, Palette.Ink);
        title.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(800, 90));
        var about = WidgetBuilder.Label(card.SceneObject, "Kept", "Your coins, cars and levels are saved", 40, Palette.Grey);
        about.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 160), new Vector2(800, 70));
        var quit = MenuLook.Button(card.SceneObject, "Confirm Quit", "Quit", Palette.Red, new Vector2(0.5f, 1),
            new Vector2(-200, -40), new Vector2(360, 120), 50);
        quit.Clicked.Add(menu.Exit);
        // The two buttons are 360 wide and centred 200 either side of the middle, which leaves a
        // gap of 40 between them.
        var stay = MenuLook.Button(card.SceneObject, "Stay", "Stay", Palette.Green, new Vector2(0.5f, 1),
            new Vector2(200, -40), new Vector2(360, 120), 50);
        stay.Clicked.Add(back.MoveBackToLastPannel);
    }
}
