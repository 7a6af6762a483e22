/*
 * Builds the level buttons of a chase-style level menu in two layouts under one holder and lets a
 * toggle swap them. Build makes the empty holder and the hidden-or-shown toggle, which outlive the
 * views; Open fills the holder for a given level count and rewires the toggle; Close destroys the
 * holder's children and hides the toggle. Open therefore needs the holder, label and toggle that
 * Build returned, and a Close before it is called again. Exactly one layout is active at a time,
 * and the active state of the arenas root is the record of which.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The two views of a mode's levels that lead to the shop: the environment grid, five levels to an arena with arrows
/// between the arenas, and the static grid of every level, swapped by one toggle. Both are built for the level count
/// each time "LevelSelection" opens, and go when it closes.
/// </summary>
static class ChaseLevelViews
{
    /// <summary>Levels in one arena of the environment grid.</summary>
    public const int LevelsPerArena = 5;

    const int AllColumns = 10;
    const float AllGap = 30;
    /// <summary>
    /// The toggle's label names the view a press leads to, not the one on show.
    /// </summary>
    const string ByArena = "By arena";
    const string AllLevels = "All levels";

    /// <summary>The holder the views are built into, and the toggle between them.</summary>
    public static SceneObject Build(SceneObject screen, out Text toggleLabel, out Button toggle)
    {
        var holder = WidgetBuilder.Layer(screen, "Chase Levels").SceneObject;
        // Parented to the screen rather than the holder, so Close, which destroys the holder's
        // children, leaves it in place.
        toggle = MenuLook.Button(screen, "View Toggle", AllLevels, Palette.Teal, new Vector2(1, 0), new Vector2(-48, 150),
            new Vector2(340, 100), 44);
        toggleLabel = toggle.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;
        return holder;
    }

    /// <summary>Builds both views of <paramref name="levels"/> levels into <paramref name="holder"/>, the arenas shown.</summary>
    public static void Open(SceneObject holder, int levels, Text toggleLabel, Button toggle)
    {
        var arenas = Arenas(holder, levels);
        var all = AllGrid(holder, levels);
        all.SetActive(false);
        toggleLabel.Content = AllLevels;
        toggle.SceneObject.SetActive(true);
        // The toggle survives from one opening to the next, so the earlier handler, which captured
        // views that Close destroyed, has to go first.
        toggle.Clicked.Clear();
        toggle.Clicked.Add(() =>
        {
            // Read before either view changes: if the arenas are up now, this press brings the
            // full grid.
            var showAll = arenas.ActiveSelf;
            arenas.SetActive(!showAll);
            all.SetActive(showAll);
            toggleLabel.Content = showAll ? ByArena : AllLevels;
        });
    }

    /// <summary>Removes what <see cref="Open"/> built.</summary>
    public static void Close(SceneObject holder, Button toggle)
    {
        toggle.SceneObject.SetActive(false);
        var children = holder.Transform.Children;
        for (var i = 0; i < children.Count; i++) holder.Runtime.Destroy(children[i].SceneObject);
    }

    /// <summary>
    /// Builds one layer per arena with its row of buttons, then hands the layers and the name label
    /// to a ZEL_LevelMenuTwo, whose SelectNext does the paging.
    /// </summary>
    static SceneObject Arenas(SceneObject holder, int levels)
    {
        var root = WidgetBuilder.Layer(holder, "Arenas").SceneObject;
        var name = WidgetBuilder.Label(root, "Arena Name", "", 60, Palette.Yellow);
        name.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 230), new Vector2(900, 90));
        ZEL_UI_Element.Mark(name, ZEL_UI_Element.UIElement.RibbonText);
        // Rounds up, so 12 levels give (12 + 4) / 5 = 3 arenas. Zero levels still give one arena,
        // with no buttons.
        var count = Math.Max(1, (levels + LevelsPerArena - 1) / LevelsPerArena);
        var environments = new ZEL_LevelMenuTwoEnvieroment[count];
        var size = LevelGridLook.TileSize * 1.15f;
        for (var e = 0; e < count; e++)
        {
            var layer = WidgetBuilder.Layer(root, "Arena " + (e + 1)).SceneObject;
            var environment = layer.AddComponent<ZEL_LevelMenuTwoEnvieroment>();
            environment.EnveromentName = "Arena " + (e + 1);
            // The last arena takes what is left: with 12 levels the three arenas get 5, 5 and 2.
            var buttons = Math.Min(LevelsPerArena, levels - e * LevelsPerArena);
            environment.zEL_LevelMenuTwoButtons = new ZEL_LevelMenuTwoButton[Math.Max(0, buttons)];
            for (var k = 0; k < buttons; k++)
            {
                // Offsets run from -2 to 2 tile pitches, centring a full row. A short arena keeps
                // the same slots from the left, so two buttons sit at -2 and -1.
                var at = new Vector2((k - (LevelsPerArena - 1) / 2f) * (size.X + LevelGridLook.Gap), 60);
                var glow = LevelGridLook.Glow(layer, at);
                // Larger than the tile by 28 both ways, so that the glow reaches past its edges.
                glow.GetComponent<WidgetRect>()!.SizeDelta = size + new Vector2(28);
                // Object names count across arenas: the first button of the second arena is 1 * 5
                // + 0 + 1 = 6.
                var face = LevelTile.Build(holder.Runtime, layer, "Level Button " + (e * LevelsPerArena + k + 1), size,
                    out var number, out var padlock, out var stars);
                face.Rect.Place(new Vector2(0.5f), at, size);
                face.Sprite = LevelGridLook.Open;
                // This grid reads its stars itself, through the recorder.
                stars.IsEnabled = false;
                var button = face.SceneObject.AddComponent<ZEL_LevelMenuTwoButton>();
                button.TotalLevelNumberUIText = number;
                button.LockImage = padlock.SceneObject;
                // The button gets the three star widgets themselves, as the component that groups
                // them is disabled above.
                button.star1 = stars.Stars[0];
                button.star2 = stars.Stars[1];
                button.star3 = stars.Stars[2];
                button.CheckForStarsWithMissions = true;
                button.UseEnveromentLevelNumber = true;
                button.GlowOrbit = glow;
                face.SceneObject.GetComponent<Button>()!.Clicked.Add(button.SelectLevel);
                environment.zEL_LevelMenuTwoButtons[k] = button;
            }
            environments[e] = environment;
        }
        var grid = root.AddComponent<ZEL_LevelMenuTwo>();
        grid.zEL_LevelMenuTwoEnvieroments = environments;
        grid.EnvieromentName = name;
        // One arena has nowhere to turn to.
        if (count > 1)
        {
            LevelGridLook.Arrow(root, "Previous Arena", next: false).Clicked.Add(() => grid.SelectNext(-1));
            LevelGridLook.Arrow(root, "Next Arena", next: true).Clicked.Add(() => grid.SelectNext(1));
        }
        // Keys page through the same SelectNext as the arrows, which pass -1 for back and 1 for
        // forward.
        root.AddComponent<PageKeys>().Turn = grid.SelectNext;
        return root;
    }

    /// <summary>
    /// Lays the levels out in rows of ten inside a vertical scroll view. The buttons here are
    /// ZEL_Level_UI, which take the star group whole instead of star by star.
    /// </summary>
    static SceneObject AllGrid(SceneObject holder, int levels)
    {
        var root = WidgetBuilder.Layer(holder, "All Levels").SceneObject;
        var size = LevelGridLook.TileSize * 0.7f;
        // Rounds up so that a part-filled row gets its height too: 23 levels need (23 + 9) / 10 =
        // 3 rows, and the content is 3 row pitches plus 40 high.
        var rows = (levels + AllColumns - 1) / AllColumns;
        var scroll = WidgetBuilder.ScrollView(root, "Scroll View", horizontal: false, new Vector2(0, rows * (size.Y + AllGap) + 40));
        scroll.Rect.Place(new Vector2(0.5f), new Vector2(0, 60), new Vector2(1800, 640));
        var content = scroll.Content!.SceneObject;
        for (var i = 0; i < levels; i++)
        {
            var face = LevelTile.Build(holder.Runtime, content, "Level Button " + (i + 1), size, out var number, out var padlock,
                out var stars);
            // Columns run from -4.5 to 4.5 pitches around the middle. Level 13 has i = 12, so it
            // goes to column 2, at -2.5 pitches, in row 1.
            var x = (i % AllColumns - (AllColumns - 1) / 2f) * (size.X + AllGap);
            // The integer division comes first and gives the whole row number; dividing as floats
            // would make the tiles of a row step downwards.
            var y = 20 + i / AllColumns * (size.Y + AllGap);
            face.Rect.Place(new Vector2(0.5f, 0), new Vector2(x, y), size);
            face.Sprite = LevelGridLook.Open;
            var button = face.SceneObject.AddComponent<ZEL_Level_UI>();
            button.levelNumnerUIText = number;
            button.LockImage = padlock.SceneObject;
            button.Stars = stars;
            face.SceneObject.GetComponent<Button>()!.Clicked.Add(button.SelectLevel);
        }
        // After the buttons: it numbers the children there are when it is created.
        content.AddComponent<GiveNumberingToLevels>();
        return root;
    }
}
