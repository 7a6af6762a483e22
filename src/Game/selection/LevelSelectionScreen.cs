using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// "LevelSelection": the chosen mode's levels in the picker of that mode, set up each time the screen opens and emptied
/// when it closes. Parking has the list that fades in, reverse parking the one that scrolls at once, open world the
/// paged grid, creative parking the numbered grid, and the car chase its arenas (or all its levels) leading to the shop.
/// </summary>
static class LevelSelectionScreen
{
    const float TileWidth = 240;
    const float TileHeight = 280;
    const string ListHint = "Pick a level - the next one to play is the big one";

    public static void Build(SceneObject canvas, ZEL_BackButton back)
    {
        var screen = MenuLook.Screen(canvas, "LevelSelection", backdrop: true).SceneObject;
        var title = MenuLook.Ribbon(screen, "", Palette.Blue);
        MenuLook.BackButton(screen, back);
        var hint = WidgetBuilder.Label(screen, "Hint", ListHint, 40, Color.White with { A = 0.85f });
        hint.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(1400, 60));

        var parking = ParkingList(screen, title);
        var reverse = ReverseList(screen, title);
        var paged = PagedGridView.Build(screen);
        var numbered = NumberedGridView.Build(screen, out var numberedArrows);
        var chase = ChaseLevelViews.Build(screen, out var toggleLabel, out var toggle);
        var pickers = new[] { parking.SceneObject, reverse.SceneObject, paged.SceneObject, numbered.SceneObject.Transform.Parent!.SceneObject, chase };
        foreach (var picker in pickers) picker.SetActive(false);
        toggle.SceneObject.SetActive(false);

        SavedRoadsScreen.Build(screen);

        // Last child, so every widget of the screen exists when the picker is set up.
        var binding = WidgetBuilder.Child(screen, "List Binding").SceneObject.AddComponent<ZEL_EnableDisableEvents>();
        binding.OnEnableOvantEvent.Add(() =>
        {
            var mode = ZEL_Constants.ModesNumber;
            var kind = KindOf(mode);
            foreach (var picker in pickers) picker.SetActive(false);
            pickers[(int)kind].SetActive(true);
            title.Content = ModeName(mode);
            hint.Content = HintOf(kind, LevelCount(mode));
            switch (kind)
            {
                case Picker.ModesList: reverse.SetModeInfo(); break;
                case Picker.Paged: paged.SetAllChildLevelButtons(); break;
                // These two grids leave the level count to the layout; "Next" after a level needs it.
                case Picker.Numbered:
                    numbered.MaximumNumbersOfLevels = ZEL_Constants.TotalLevelsInMode = LevelCount(mode);
                    numbered.SetAllChildLevelButtons();
                    foreach (var arrow in numberedArrows) arrow.SetActive(ZEL_Constants.TotalLevelsInMode > NumberedGridView.PageSize);
                    break;
                case Picker.Arenas:
                    ZEL_Constants.TotalLevelsInMode = LevelCount(mode);
                    ChaseLevelViews.Open(chase, LevelCount(mode), toggleLabel, toggle);
                    break;
                default: parking.SetModeInfoAutomatic(); break;
            }
        });
        binding.OnDisableOvantEvent.Add(parking.DestroyAllLevelChilds);
        binding.OnDisableOvantEvent.Add(reverse.DestroyAllLevelChilds);
        binding.OnDisableOvantEvent.Add(() => ChaseLevelViews.Close(chase, toggle));
    }

    /// <summary>The picker each mode's levels are chosen in; a mode not named here gets the automatic list.</summary>
    public enum Picker { List, ModesList, Paged, Numbered, Arenas }

    public static Picker KindOf(int mode) => mode switch
    {
        BuildIndex.ReverseParking => Picker.ModesList,
        BuildIndex.OpenWorld => Picker.Paged,
        BuildIndex.CreativeParking => Picker.Numbered,
        BuildIndex.CarChase => Picker.Arenas,
        _ => Picker.List,
    };

    const string TurnKeys = ". Page Up / Page Down turn the page";

    static string HintOf(Picker kind, int levels) => kind switch
    {
        Picker.Paged => "Pick a level - the ringed one is next" + (levels > PagedGridView.PageSize ? TurnKeys : ""),
        Picker.Numbered => "Pick a level - the pulsing one is next" + (levels > NumberedGridView.PageSize ? TurnKeys : ""),
        Picker.Arenas => "Pick a level, then stock up on lives and bullets",
        _ => ListHint,
    };

    static ModeData? Mode(int mode)
    {
        var modes = ZEL_MenuManager.instance?.modeDatas ?? [];
        return mode >= 0 && mode < modes.Length ? modes[mode] : null;
    }

    static int LevelCount(int mode) => Mode(mode)?.NumberOfLevelsInMode ?? 0;

    static string ModeName(int mode) => Mode(mode)?.ModeName ?? "";

    static ZEL_LevelSelectionFour ParkingList(SceneObject screen, Text title)
    {
        var holder = WidgetBuilder.Layer(screen, "Parking Levels").SceneObject;
        var list = holder.AddComponent<ZEL_LevelSelectionFour>();
        list.ModeNameText = title;
        list.scrollRect = Scroll(holder);
        list.ContentPivot = list.scrollRect.Content;
        list.ContentPivot!.SceneObject.AddComponent<CanvasGroup>();
        list.LevelButton = new Template("Parking Level Button", r =>
        {
            var tile = Tile(r, "Level Button", out var number, out var padlock, out var stars);
            var button = tile.SceneObject.AddComponent<ZEL_LevelSelectionFourButton>();
            button.BGImage = tile;
            button.LevelNumberText = number;
            button.LockImage = padlock;
            button.HideLevelNumberWhenLocked = true;
            button.Stars = stars;
            tile.SceneObject.GetComponent<Button>()!.Clicked.Add(button.SelectLevelAndProceedAutomatic);
            return tile.SceneObject;
        });
        return list;
    }

    static ZEL_LevelSelectionModes ReverseList(SceneObject screen, Text title)
    {
        var holder = WidgetBuilder.Layer(screen, "Reverse Levels").SceneObject;
        var list = holder.AddComponent<ZEL_LevelSelectionModes>();
        list.ModeNameText = title;
        list.scrollRect = Scroll(holder);
        list.ContentPivot = list.scrollRect.Content;
        list.LevelButton = new Template("Reverse Level Button", r =>
        {
            var tile = Tile(r, "Level Button", out var number, out var padlock, out var stars);
            // This list keeps the number on a locked level, so its padlock sits in the corner.
            padlock.Rect.Place(new Vector2(1, 0), new Vector2(22, -22), new Vector2(96));
            var button = tile.SceneObject.AddComponent<ZEL_LevelSelectionModesButton>();
            button.Stars = stars;
            button.BGImage = tile;
            button.LevelNumberText = number;
            button.LockImage = padlock;
            tile.SceneObject.GetComponent<Button>()!.Clicked.Add(button.SelectLevelAndProceed);
            return tile.SceneObject;
        });
        return list;
    }

    static ScrollView Scroll(SceneObject holder)
    {
        var scroll = WidgetBuilder.ScrollView(holder, "Scroll View", horizontal: true, new Vector2(0, TileHeight));
        scroll.Rect.Place(new Vector2(0.5f), new Vector2(0, 70), new Vector2(1800, 560));
        holder.AddComponent<KeepFocusInView>().View = scroll;
        // The content's pivot is its middle, anchored to the view's middle: the snap centres the current level.
        var content = scroll.Content!;
        content.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(0, TileHeight));
        var row = content.SceneObject.AddComponent<RowLayout>();
        row.Spacing = 56;
        row.Padding = 40;
        return scroll;
    }

    static Image Tile(Runtime runtime, string name, out Text number, out Image padlock, out LevelStarRow stars) =>
        LevelTile.Build(runtime, null, name, new Vector2(TileWidth, TileHeight), out number, out padlock, out stars);
}
