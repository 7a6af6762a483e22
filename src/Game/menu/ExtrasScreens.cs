/*
 * Builds three menu screens in code on a shared canvas and wires their controls to the components
 * that do the work. Build runs once per canvas and calls one method per screen; each makes its
 * screen, lays out the widgets, then hands labels, icons and data to a component on the same
 * object. Way out of each screen is the shared back button component passed in. The credits screen
 * differs in that its rows come from a text resource read while building, and its cards are made
 * from a template by the list component. Card sizes, spacing and scroll height are related numbers
 * and have to change together.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The start screen's smaller screens: the rate-us popup ("RateUs"), the cross-promotion panel ("MoreGames") and the
/// credits ("Credits"), each on the back stack.
/// </summary>
static class ExtrasScreens
{
    /// <summary>
    /// Free games the panel points players to: real, open-source, each at its own store page. This game's own entry is
    /// skipped by the panel, and the last entry is never reached.
    /// </summary>
    static GamesData[] Games() =>
    [
        Game("SuperTuxKart", "org.supertuxkart.stk", "Open-source kart racing", Sprites.SteeringWheel),
        Game("Pillar Park", "com.pillarpark.game", "This game", Sprites.Play),
        Game("Mindustry", "io.anuke.mindustry", "Open-source factory and tower defence", Sprites.Settings),
        Game("Shattered Pixel Dungeon", "com.shatteredpixel.shatteredpixeldungeon", "Open-source dungeon crawler", Sprites.Padlock),
        Game("Unciv", "com.unciv.app", "Open-source turn-based strategy", Sprites.Home),
    ];

    /// <summary>
    /// Cycled through by position in the credits list, so neighbouring cards differ; with six
    /// colours the seventh member is green again.
    /// </summary>
    static readonly Color[] CardColours = [Palette.Green, Palette.Red, Palette.Orange, Palette.Blue, Palette.Teal, Palette.Purple];

    /// <summary>The game and what it is built on, each with its role and licence, from Resources/Credits.txt.</summary>
    static List<TeamMember> Credits(Runtime runtime)
    {
        // Stays empty when the resource is missing, so the credits screen still builds, only
        // without cards.
        var members = new List<TeamMember>();
        var text = runtime.Resources.Load<string>("Credits");
        if (text == null) return members;
        foreach (var line in text.Split('\n'))
        {
            // Splitting on the line feed alone leaves a carriage return on files with Windows line
            // ends; the trim removes it along with any indentation.
            var entry = line.Trim();
            // Blank lines and lines starting with # are skipped without a log entry, so the text
            // can hold spacing and remarks.
            if (entry.Length == 0 || entry.StartsWith('#')) continue;
            var bar = entry.IndexOf('|');
            // Covers both no bar at all (-1) and a bar in first place (0), which would give a
            // member without a name. An empty role after the bar is accepted.
            if (bar <= 0)
            {
                runtime.Log.Write("Credits: a line without \"name | role\": " + entry);
                continue;
            }
            // Only the first bar separates: "Engine | core | MIT" gives the name "Engine" and the
            // role "core | MIT". The colour index is the count before adding, so skipped lines use
            // up no colour.
            members.Add(Member(entry[..bar].Trim(), entry[(bar + 1)..].Trim(), CardColours[members.Count % CardColours.Length]));
        }
        return members;
    }

    public static void Build(SceneObject canvas, ZEL_BackButton back)
    {
        RateUs(canvas, back);
        MoreGames(canvas, back);
        CreditsScreen(canvas, back);
    }

    static void RateUs(SceneObject canvas, ZEL_BackButton back)
    {
        // No backdrop of its own: the shade added next dims whatever lies beneath, which makes
        // this a popup and not a full page.
        var screen = MenuLook.Screen(canvas, "RateUs", backdrop: false).SceneObject;
        WidgetBuilder.Fill(screen, "Shade", Palette.Shade);
        var popup = screen.AddComponent<ZEL_Rate_Us_PopUp>();
        var card = MenuLook.Card(screen, "Card", new Vector2(0.5f), new Vector2(0, 20), new Vector2(940, 600));
        // Five stars 140 apart, centred on the third: x runs -280, -140, 0, 140, 280. The middle
        // one sits at 110 instead of 130, a little higher than the rest, since y grows downward
        // from the card's top.
        for (var i = 0; i < 5; i++)
            WidgetBuilder.Icon(card.SceneObject, "Star " + (i + 1), Sprites.Star, 120, LevelColours.Gold).Rect
                .Place(new Vector2(0.5f, 0), new Vector2((i - 2) * 140, 130 - (i == 2 ? 20 : 0)), new Vector2(120));
        var title = WidgetBuilder.Label(card.SceneObject, "Question", "Enjoying Pillar Park?", 66, Palette.Ink);
        title.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 270), new Vector2(880, 90));
        var about = WidgetBuilder.Label(card.SceneObject, "Ask", "A rating helps other drivers find the game", 40, Palette.Grey);
        about.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 350), new Vector2(860, 70));
        var rate = MenuLook.Button(card.SceneObject, "Rate Now", "Rate now", Palette.Green, new Vector2(0.5f, 1),
            new Vector2(-220, -40), new Vector2(400, 120), 50);
        rate.Clicked.Add(popup.RateUs);
        // The same click also goes back, so the popup does not stay open behind the store page;
        // "Not now" does only this half.
        rate.Clicked.Add(back.MoveBackToLastPannel);
        var later = MenuLook.Button(card.SceneObject, "Not Now", "Not now", Palette.Grey, new Vector2(0.5f, 1),
            new Vector2(220, -40), new Vector2(400, 120), 50);
        later.Clicked.Add(back.MoveBackToLastPannel);
    }

    static void MoreGames(SceneObject canvas, ZEL_BackButton back)
    {
        var screen = MenuLook.Screen(canvas, "MoreGames", backdrop: true).SceneObject;
        MenuLook.Ribbon(screen, "More free games", Palette.Teal);
        MenuLook.BackButton(screen, back);
        var card = MenuLook.Card(screen, "Card", new Vector2(0.5f), new Vector2(0, 40), new Vector2(1300, 560));
        // Not the games' own artwork: a sign of what kind of game each is, on the panel's colour.
        var badge = WidgetBuilder.Panel(card.SceneObject, "Badge", Palette.Teal, 60);
        badge.Rect.Place(new Vector2(0, 0), new Vector2(60, 60), new Vector2(280, 280));
        // The icon has no sprite and the two labels below no text yet; they are handed to the
        // panel component, which has the game data to fill them.
        var icon = WidgetBuilder.Icon(badge.SceneObject, "Icon", null, 190);
        var name = WidgetBuilder.Label(card.SceneObject, "Game Name", "", 72, Palette.Ink, TextAlign.Left);
        name.Rect.Place(new Vector2(0, 0), new Vector2(390, 110), new Vector2(860, 100));
        // Names differ a lot in length; without wrapping, a long one shrinks to the 860 width
        // instead of running into the line below at 220.
        name.ShrinkToFit = true;
        name.Wrap = false;
        var about = WidgetBuilder.Label(card.SceneObject, "Game About", "", 44, Palette.Grey, TextAlign.Left);
        about.Rect.Place(new Vector2(0, 0), new Vector2(390, 220), new Vector2(860, 70));
        var note = WidgetBuilder.Label(card.SceneObject, "Note", "Free games we like, from other developers", 34, Palette.Grey with { A = 0.8f },
            TextAlign.Left);
        note.Rect.Place(new Vector2(0, 0), new Vector2(390, 290), new Vector2(860, 50));
        var open = MenuLook.IconLabelButton(card.SceneObject, "Open Store Page", Sprites.Play, "Store page", Palette.Green,
            new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(460, 120), 50);
        var panel = screen.AddComponent<ZEL_CrossPromoUI>();
        // The list is made afresh here, so the panel owns its array and shares it with no one.
        panel._Data = new ZEL_CrossPromotionData { gamesDatas = Games() };
        panel.SquairIcon = icon;
        panel.GameName = name;
        panel.About = about;
        open.Clicked.Add(panel.OpenGameLink);
        // The panel stands still while it is open: the studio behind it pauses too.
        var element = screen.GetComponent<ScreenElement>()!;
        element.Shown.Add(panel.FreezTimeScale);
        var events = screen.AddComponent<ZEL_EnableDisableEvents>();
        // Undoes the freeze through the disable event and not through the back button, so normal
        // time does not depend on which control closed the screen.
        events.OnDisableOvantEvent.Add(panel.NormaliseTimeScale);
    }

    static void CreditsScreen(SceneObject canvas, ZEL_BackButton back)
    {
        var screen = MenuLook.Screen(canvas, "Credits", backdrop: true).SceneObject;
        MenuLook.Ribbon(screen, "Credits", Palette.Purple);
        MenuLook.BackButton(screen, back);
        // Read once while building; the count is needed straight away for the scroll height below.
        var credits = Credits(canvas.Runtime);
        // Each credit takes 150: the card's 130 from CreditsCard plus the column's spacing of 20.
        // The extra 40 is the padding of 20 at both ends. Four credits give 640 and fit the 720
        // view; five give 790 and need scrolling.
        var scroll = WidgetBuilder.ScrollView(screen, "Scroll View", horizontal: false, new Vector2(1400, credits.Count * 150 + 40));
        scroll.Rect.Place(new Vector2(0.5f), new Vector2(0, 40), new Vector2(1500, 720));
        var content = scroll.Content!.SceneObject;
        var column = content.AddComponent<RowLayout>();
        column.Vertical = true;
        column.Spacing = 20;
        column.Padding = 20;
        var list = content.AddComponent<ZEL_VarnokTeamMember>();
        list.teammember = credits;
        // Passes the method itself, not a finished card, so a card is built when the template is
        // used, once per copy.
        list.PortfolioPrefab = new Template("Credits Card", CreditsCard);
    }

    /// <summary>
    /// Makes one blank card. The picture, name and role are left empty and exposed through the
    /// card's data component, so whoever fills a card needs no child names.
    /// </summary>
    static SceneObject CreditsCard(Runtime runtime)
    {
        var root = new SceneObject(runtime, "Credits Card");
        var rect = root.AddComponent<WidgetRect>();
        rect.SizeDelta = new Vector2(1400, 130);
        var face = root.AddComponent<Image>();
        face.Sprite = Sprites.Panel;
        face.Type = ImageType.Sliced;
        // Scales the sprite's border so that its left side comes out 30 wide: a border of 60 would
        // give 0.5. The sprite needs a left border above zero for the division to make sense.
        face.SliceScale = 30f / Sprites.Panel.Border.Left;
        face.Color = Palette.Paper;
        var data = root.AddComponent<ZEL_TeamMemberData>();
        var picture = WidgetBuilder.Icon(root, "Picture", null, 96);
        picture.Rect.Place(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(96));
        data.ProfilePicture = picture;
        var name = WidgetBuilder.Label(root, "Name", "", 48, Palette.Ink, TextAlign.Left);
        // Starts at 140, clear of the picture that ends at 116, and ends at 1380, 20 short of the
        // card's edge. Its lower edge, 14 + 60 = 74, is where the role line begins.
        name.Rect.Place(Vector2.Zero, new Vector2(140, 14), new Vector2(1240, 60));
        data.MemberName = name;
        var role = WidgetBuilder.Label(root, "Role", "", 32, Palette.Grey, TextAlign.Left);
        role.Rect.Place(Vector2.Zero, new Vector2(140, 74), new Vector2(1240, 44));
        role.ShrinkToFit = true;
        role.Wrap = false;
        data.JobTitle = role;
        return root;
    }

    /// <summary>
    /// Leaves LandScape null; the promotion screen built here supplies only the square icon.
    /// </summary>
    static GamesData Game(string name, string bundle, string about, Sprite sign) => new()
    {
        GameName = name, BundleID = bundle, About = about, Icon = sign,
    };

    /// <summary>
    /// There are no portraits: the picture is a badge generated from the colour that the caller
    /// picks.
    /// </summary>
    static TeamMember Member(string name, string role, Color colour) => new()
    {
        MemberName = name, Jobtile = role, ProfilePicture = MenuArt.Badge(colour),
    };
}
