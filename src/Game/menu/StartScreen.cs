using System.Numerics;
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>"Start": the title, play, the garage and the menu's small actions.</summary>
static class StartScreen
{
    /// <summary>Coins a watched video brings.</summary>
    public const int VideoCoins = 250;

    const string ShareMessage = "Park between the pillars in Pillar Park!";

    public static void Build(SceneObject canvas, ZEL_MenuManager menu)
    {
        var screen = MenuLook.Screen(canvas, "Start", backdrop: true).SceneObject;
        var screens = ScreenManager.For(canvas.Runtime);

        var title = WidgetBuilder.Label(screen, "Game Title", "PILLAR PARK", 150, Color.White);
        title.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(1400, 180));
        title.OutlineDistance = new Vector2(0, 7);
        title.OutlineColor = new Color(0.02f, 0.05f, 0.2f, 0.45f);
        var tagline = WidgetBuilder.Label(screen, "Tagline", "Park between the pillars", 50, Palette.Yellow);
        tagline.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 335), new Vector2(1200, 70));
        MenuLook.Outline(tagline);

        var play = MenuLook.IconLabelButton(screen, "Play", Sprites.Play, "PLAY", Palette.Green, new Vector2(0.5f), new Vector2(0, 90),
            new Vector2(560, 180), 84);
        play.Clicked.Add(() =>
        {
            screens.Show("ModesScreen", MenuLook.Category);
            screens.Hide("Start", MenuLook.Category);
        });
        var garage = MenuLook.IconLabelButton(screen, "Garage", Sprites.Settings, "GARAGE", Palette.Blue, new Vector2(0.5f),
            new Vector2(0, 300), new Vector2(460, 130), 60);
        garage.Clicked.Add(() =>
        {
            screens.Show("ObjectSelection", MenuLook.Category);
            screens.Hide("Start", MenuLook.Category);
        });

        var row = new (string Name, string Label, Color Color, Action Click)[]
        {
            ("Rate Us", "Rate us", Palette.Purple, menu.RateUs),
            ("Share", "Share", Palette.Teal, () => menu.ShareGameLink(ShareMessage)),
            ("Privacy Policy", "Privacy", Palette.Blue, () => screens.Show("Privacypolicy", MenuLook.Category)),
            ("Quit", "Quit", Palette.Red, menu.Exit),
        };
        for (var i = 0; i < row.Length; i++)
        {
            var entry = row[i];
            // A column at the left edge, clear of the banner along the bottom.
            var button = MenuLook.Button(screen, entry.Name, entry.Label, entry.Color, Vector2.Zero,
                new Vector2(48, 430 + i * 125), new Vector2(280, 105), 44);
            button.Clicked.Add(entry.Click);
        }

        var video = MenuLook.IconLabelButton(screen, "Free Coins", Sprites.Coin, "+" + VideoCoins + " free", Palette.Orange, new Vector2(1, 0.5f),
            new Vector2(-48, 120), new Vector2(400, 130), 52);
        video.Clicked.Add(() => menu.WatchVideoAddCoins(VideoCoins));
    }
}
