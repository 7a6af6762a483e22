/*
 * Builds the hidden privacy screen: a shaded backdrop, and a card with the policy, the path of the
 * data folder and an Accept button. The screen has no back button and stays off the back stack, so
 * Accept is the way out that it offers.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>"Privacypolicy": what the game keeps and where, shown until the player accepts it.</summary>
static class PrivacyScreen
{
    /// <summary>The policy, short and true for the desktop build.</summary>
    public const string Policy =
        "Pillar Park keeps everything on this computer.\n\n" +
        "Your progress (coins, cars, levels, stars and settings) is saved in progress.db, game events such as a level " +
        "started or passed in analytics.jsonl, and a log in pillarpark.log, all in the game's data folder.\n\n" +
        "This desktop build sends nothing anywhere. Delete the data folder to erase it all.";

    public static void Build(SceneObject canvas, ZEL_MenuManager menu)
    {
        // Unstacked, so no listener is attached and showing this screen adds no name for a back
        // button to return to.
        var screen = MenuLook.Screen(canvas, "Privacypolicy", backdrop: true, stacked: false).SceneObject;
        WidgetBuilder.Panel(screen, "Shade", Palette.Shade, 0).Rect.Stretch(-40);
        var card = MenuLook.Card(screen, "Card", new Vector2(0.5f), new Vector2(0, -10), new Vector2(1240, 780)).SceneObject;
        MenuLook.Ribbon(card, "Privacy policy", Palette.Teal, 700, new Vector2(0.5f, 0), new Vector2(0, -60));

        var body = WidgetBuilder.Label(card, "Policy", Policy, 44, Palette.Ink, TextAlign.TopLeft);
        body.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(1080, 440));
        body.ShrinkToFit = true;
        var folder = WidgetBuilder.Label(card, "Data Folder", canvas.Runtime.App.DataFolder, 30, Palette.Grey, TextAlign.TopLeft);
        // The policy box ends at 120 + 440 = 560, so the path at 575 clears it by 15; a taller
        // policy box must push this down.
        folder.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 575), new Vector2(1080, 40));
        folder.ShrinkToFit = true;
        // The path's length depends on the computer, so it shrinks on a single line instead of
        // wrapping toward the button.
        folder.Wrap = false;

        var accept = MenuLook.Button(card, "Accept", "ACCEPT", Palette.Green, new Vector2(0.5f, 1), new Vector2(0, -50),
            new Vector2(420, 130), 60);
        accept.Clicked.Add(menu.PrivacyPolicyAccepted);
        // Name and category must match those the screen was built with, as Hide finds it by them.
        accept.Clicked.Add(() => ScreenManager.For(canvas.Runtime).Hide("Privacypolicy", MenuLook.Category));
    }
}
