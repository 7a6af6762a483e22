using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// "LevelSelection": the chosen mode's levels in a horizontal list, built each time the screen opens and emptied when
/// it closes. Parking uses the list that fades in; reverse parking the one that scrolls at once.
/// </summary>
static class LevelSelectionScreen
{
    const float TileWidth = 240;
    const float TileHeight = 280;

    public static void Build(SceneObject canvas, ZEL_BackButton back)
    {
        var screen = MenuLook.Screen(canvas, "LevelSelection", backdrop: true).SceneObject;
        var title = MenuLook.Ribbon(screen, "", Palette.Blue);
        MenuLook.BackButton(screen, back);
        var hint = WidgetBuilder.Label(screen, "Hint", "Pick a level - the next one to play is the big one", 40, Color.White with { A = 0.85f });
        hint.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(1400, 60));

        var parking = ParkingList(screen, title);
        var reverse = ReverseList(screen, title);

        // Last child, so every widget of the screen exists when the list is built.
        var binding = WidgetBuilder.Child(screen, "List Binding").SceneObject.AddComponent<ZEL_EnableDisableEvents>();
        binding.OnEnableOvantEvent.Add(() =>
        {
            var reversing = ZEL_Constants.ModesNumber == BuildIndex.ReverseParking;
            parking.SceneObject.SetActive(!reversing);
            reverse.SceneObject.SetActive(reversing);
            if (reversing) reverse.SetModeInfo();
            else parking.SetModeInfoAutomatic();
        });
        binding.OnDisableOvantEvent.Add(parking.DestroyAllLevelChilds);
        binding.OnDisableOvantEvent.Add(reverse.DestroyAllLevelChilds);
    }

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
            var tile = Tile(r, "Level Button", out var number, out var padlock);
            var button = tile.SceneObject.AddComponent<ZEL_LevelSelectionFourButton>();
            button.BGImage = tile;
            button.LevelNumberText = number;
            button.LockImage = padlock;
            button.HideLevelNumberWhenLocked = true;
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
            var tile = Tile(r, "Level Button", out var number, out var padlock);
            // This list keeps the number on a locked level, so its padlock sits in the corner.
            padlock.Rect.Place(new Vector2(1, 0), new Vector2(22, -22), new Vector2(96));
            var button = tile.SceneObject.AddComponent<ZEL_LevelSelectionModesButton>();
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

    static Image Tile(Runtime runtime, string name, out Text number, out Image padlock)
    {
        var root = new SceneObject(runtime, name);
        var rect = root.AddComponent<WidgetRect>();
        rect.SizeDelta = new Vector2(TileWidth, TileHeight);
        var face = root.AddComponent<Image>();
        face.Type = ImageType.Sliced;
        face.SliceScale = 0.7f;
        root.AddComponent<Button>();
        number = WidgetBuilder.Label(root, "Number", "", 130, Color.White);
        number.Rect.AnchoredPosition = new Vector2(0, -10);
        MenuLook.Outline(number);
        padlock = WidgetBuilder.Icon(root, "Padlock", Sprites.Padlock, 140);
        padlock.Rect.AnchoredPosition = new Vector2(0, -8);
        return face;
    }
}
