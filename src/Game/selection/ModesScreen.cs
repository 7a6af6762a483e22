/*
 * Builds the mode menu once from the playable modes, splitting them into page layers of which only
 * the first starts active. Build creates the pages and their cards, then hands the page array to a
 * ZEL_ModesSelection, which the arrows and PageKeys call to turn pages. Card wires one mode's
 * button to a ZEL_ModeSeletion_Button and, for a mode with a prerequisite, adds the locked cover.
 * Names and level counts come from the mode data, and colour, icon, hint and prerequisite from the
 * playable entry.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>"ModesScreen": one card per playable mode, three to a page; a mode with a prerequisite opens by progress in it.</summary>
static class ModesScreen
{
    const int CardsPerPage = 3;

    /// <summary>
    /// Each playable mode's BuildIndex, and its prerequisite if it has one, must be a valid index
    /// into modes, as Card looks both up unchecked. An empty playable list gives no pages and no
    /// arrows.
    /// </summary>
    public static void Build(SceneObject canvas, ZEL_MenuManager menu, ZEL_BackButton back, ModeData[] modes,
        IReadOnlyList<GameModes.Mode> playable)
    {
        var screen = MenuLook.Screen(canvas, "ModesScreen", backdrop: true).SceneObject;
        MenuLook.Ribbon(screen, "Choose a mode", Palette.Purple);
        // Leaving the modes for the title is the menu's one interstitial: rare, and never between the player and a level.
        MenuLook.BackButton(screen, back).Clicked.Add(menu.ShowInterStialADMainMen);

        // With pages the cards close up a little, to leave the arrows room at the sides.
        var paged = playable.Count > CardsPerPage;
        // Spacing is measured centre to centre, so the gap is what exceeds the card's width: 620 -
        // 580 = 40 on a single page, 570 - 540 = 30 with several.
        var spacing = paged ? 570 : 620;
        var size = paged ? new Vector2(540, 620) : new Vector2(580, 640);
        var pages = new List<SceneObject>();
        for (var first = 0; first < playable.Count; first += CardsPerPage)
        {
            var page = WidgetBuilder.Layer(screen, "Page " + (pages.Count + 1)).SceneObject;
            page.SetActive(pages.Count == 0);
            // The last page may be short, and its cards are centred on their own count. Seven
            // modes give pages of 3, 3 and 1; two cards at spacing 620 would sit at x -310 and
            // 310, a lone one at 0.
            var count = Math.Min(CardsPerPage, playable.Count - first);
            for (var i = 0; i < count; i++)
                Card(page, modes, playable[first + i], new Vector2((i - (count - 1) / 2f) * spacing, 60), size);
            pages.Add(page);
        }
        var selection = screen.AddComponent<ZEL_ModesSelection>();
        selection.Pages = pages.ToArray();
        if (pages.Count < 2) return;

        // More modes than one page holds: arrows at the sides, Page Up / Page Down and the pad's bumpers.
        selection.PreviousPage = LevelGridLook.Arrow(screen, "Previous Modes", next: false, 100, 12);
        selection.PreviousPage.Clicked.Add(selection.Previous);
        // The first page is the one showing, so there is nothing before it yet.
        selection.PreviousPage.Interactable = false;
        selection.NextPage = LevelGridLook.Arrow(screen, "Next Modes", next: true, 100, 12);
        selection.NextPage.Clicked.Add(selection.Next);
        screen.AddComponent<PageKeys>().Turn = step => { if (step > 0) selection.Next(); else selection.Previous(); };
    }

    static void Card(SceneObject page, ModeData[] modes, GameModes.Mode mode, Vector2 position, Vector2 size)
    {
        var data = modes[mode.BuildIndex];
        var prerequisite = mode.Prerequisite;
        var card = WidgetBuilder.Raised(page, data.ModeName, mode.Colour, 60);
        card.Rect.Place(new Vector2(0.5f), position, size);
        var button = card.SceneObject.AddComponent<Button>();
        var choice = card.SceneObject.AddComponent<ZEL_ModeSeletion_Button>();
        choice.ModeResourcesIndex = mode.BuildIndex;
        choice.ModeSceneIndex = mode.BuildIndex;
        choice.UseAlphaHit = true;
        choice.HasModeRequirements = prerequisite != null;
        // Without a prerequisite the mode points at itself, which keeps the index valid;
        // HasModeRequirements tells the two cases apart.
        choice.PreQuieredModeIndex = prerequisite ?? mode.BuildIndex;
        choice.RequiredNumbersOfLevelsToUnlockThisMode = mode.Needs;
        button.Clicked.Add(choice.SelectMode);

        var disc = WidgetBuilder.Icon(card.SceneObject, "Disc", Sprites.Circle, 280, Color.White with { A = 0.22f });
        disc.Rect.AnchoredPosition = new Vector2(0, -110);
        WidgetBuilder.Icon(card.SceneObject, "Icon", mode.Icon(), 200).Rect.AnchoredPosition = new Vector2(0, -110);
        var name = WidgetBuilder.Label(card.SceneObject, "Name", data.ModeName, 72, Color.White);
        name.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(size.X - 60, 90));
        name.ShrinkToFit = true;
        name.Wrap = false;
        ZEL_UI_Element.Mark(name, ZEL_UI_Element.UIElement.LS_ButtonText);
        var about = WidgetBuilder.Label(card.SceneObject, "About", mode.Hint + " - " + data.NumberOfLevelsInMode + " levels", 40,
            Color.White with { A = 0.92f });
        about.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(size.X - 60, 60));
        about.ShrinkToFit = true;
        about.Wrap = false;
        // A mode without a prerequisite ends here, with no cover built and LockedImage left unset.
        if (prerequisite is not { } needed) return;

        // The cover is added after the icon and labels and stretched over the card, so it dims
        // them all.
        var locked = WidgetBuilder.Panel(card.SceneObject, "Locked", new Color(0.05f, 0.07f, 0.18f, 0.5f), 60);
        locked.Rect.Stretch();
        WidgetBuilder.Icon(locked.SceneObject, "Padlock", Sprites.Padlock, 190).Rect.AnchoredPosition = new Vector2(0, -110);
        var plate = WidgetBuilder.Panel(locked.SceneObject, "Why Plate", Palette.Night, 36);
        plate.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -64), new Vector2(size.X - 60, 104));
        var why = WidgetBuilder.Label(plate.SceneObject, "Why", "Unlock " + mode.Needs + " levels in " + modes[needed].ModeName, 42,
            Palette.Yellow);
        why.Rect.Stretch(16);
        why.ShrinkToFit = true;
        why.Wrap = false;
        choice.LockedImage = locked.SceneObject;
    }
}
