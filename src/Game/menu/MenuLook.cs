using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>The parts the menu's screens share: the screen layer, its backdrop, the title ribbon, the back button, counters.</summary>
static class MenuLook
{
    public const string Category = "Menu";

    /// <summary>A full-window screen element, built hidden, whose show puts its name on the back stack.</summary>
    public static ScreenElement Screen(SceneObject canvas, string name, bool backdrop, bool stacked = true)
    {
        var layer = WidgetBuilder.Layer(canvas, name);
        var element = layer.SceneObject.AddComponent<ScreenElement>();
        element.Category = Category;
        element.Animation = ScreenAnimation.Fade;
        element.Duration = 0.25f;
        if (stacked)
        {
            var listener = layer.SceneObject.AddComponent<ZEL_UIelementListener>();
            listener.ElementName = name;
            element.Shown.Add(listener.AddElementToTheList);
        }
        if (backdrop) Backdrop(layer.SceneObject);
        layer.SceneObject.SetActive(false);
        return element;
    }

    /// <summary>The sky-coloured backdrop with soft light spots, over the whole window.</summary>
    public static void Backdrop(SceneObject parent)
    {
        var sky = WidgetBuilder.Child(parent, "Backdrop").Stretch().SceneObject.AddComponent<Image>();
        sky.Sprite = MenuArt.Backdrop;
        Glow(parent, "Glow Left", new Vector2(0.12f, 0.2f), 900, 0.10f);
        Glow(parent, "Glow Right", new Vector2(0.9f, 0.85f), 1100, 0.08f);
    }

    static void Glow(SceneObject parent, string name, Vector2 anchor, float size, float alpha)
    {
        var glow = WidgetBuilder.Icon(parent, name, Sprites.Circle, size, Color.White with { A = alpha });
        glow.Rect.Place(anchor, Vector2.Zero, new Vector2(size));
        glow.Rect.Pivot = new Vector2(0.5f);
    }

    /// <summary>A raised ribbon with a title, at the top left beside the back button; returns the title's text.</summary>
    public static Text Ribbon(SceneObject parent, string title, Color color, float width = 700) =>
        Ribbon(parent, title, color, width, Vector2.Zero, new Vector2(200, 38));

    /// <summary>A raised ribbon with a title at an anchor of <paramref name="parent"/>; returns the title's text.</summary>
    public static Text Ribbon(SceneObject parent, string title, Color color, float width, Vector2 anchor, Vector2 position)
    {
        var ribbon = WidgetBuilder.Raised(parent, "Ribbon", color, 40);
        ribbon.BlocksPointer = false;
        ribbon.Rect.Place(anchor, position, new Vector2(width, 130));
        var text = WidgetBuilder.Label(ribbon.SceneObject, "Title", title, 68, Color.White);
        text.Rect.SizeDelta = new Vector2(-60, -30);
        text.Rect.AnchoredPosition = new Vector2(0, -6);
        text.ShrinkToFit = true;
        text.Wrap = false;
        ZEL_UI_Element.Mark(text, ZEL_UI_Element.UIElement.RibbonText);
        return text;
    }

    /// <summary>The round back button at the top left, working the menu's back stack.</summary>
    public static Button BackButton(SceneObject parent, ZEL_BackButton back)
    {
        var button = WidgetBuilder.IconButton(parent, "Back", Sprites.ArrowLeft, Palette.Red, 120);
        button.Rect.Place(Vector2.Zero, new Vector2(48, 44), new Vector2(120));
        button.Clicked.Add(back.MoveBackToLastPannel);
        return button;
    }

    /// <summary>A dark pill with an icon and a value; returns the value's text.</summary>
    public static Text Counter(SceneObject parent, string name, Sprite icon, Vector2 anchor, Vector2 position, float width = 280)
    {
        var pill = WidgetBuilder.Child(parent, name);
        pill.Place(anchor, position, new Vector2(width, 84));
        var back = pill.SceneObject.AddComponent<Image>();
        back.Sprite = Sprites.Pill;
        back.Type = ImageType.Sliced;
        back.SliceScale = 42f / 64;
        back.Color = new Color(0.03f, 0.06f, 0.2f, 0.6f);
        var badge = WidgetBuilder.Icon(pill.SceneObject, "Icon", icon, 108);
        badge.Rect.Place(new Vector2(0, 0.5f), new Vector2(-40, 0), new Vector2(108));
        var text = WidgetBuilder.Label(pill.SceneObject, "Value", "0", 46, Color.White, TextAlign.Left);
        text.Rect.SizeDelta = new Vector2(-100, 0);
        text.Rect.AnchoredPosition = new Vector2(30, -2);
        text.ShrinkToFit = true;
        text.Wrap = false;
        return text;
    }

    /// <summary>A raised button with a label, placed at an anchor.</summary>
    public static Button Button(SceneObject parent, string name, string label, Color color, Vector2 anchor, Vector2 position,
        Vector2 size, float fontSize = 52)
    {
        var button = WidgetBuilder.Button(parent, name, label, color, fontSize);
        button.Rect.Place(anchor, position, size);
        ZEL_UI_Element.Mark(button.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, ZEL_UI_Element.UIElement.LS_ButtonText);
        return button;
    }

    /// <summary>A raised button with an icon left of its label.</summary>
    public static Button IconLabelButton(SceneObject parent, string name, Sprite icon, string label, Color color, Vector2 anchor,
        Vector2 position, Vector2 size, float fontSize = 52)
    {
        var button = Button(parent, name, label, color, anchor, position, size, fontSize);
        var text = button.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;
        var iconSize = size.Y * 0.52f;
        text.Rect.SizeDelta = new Vector2(-iconSize - 70, -36);
        text.Rect.AnchoredPosition = new Vector2(iconSize / 2 + 10, -4);
        var image = WidgetBuilder.Icon(button.SceneObject, "Icon", icon, iconSize);
        image.Rect.Place(new Vector2(0, 0.5f), new Vector2(34, -4), new Vector2(iconSize));
        return button;
    }

    /// <summary>A white card with a soft shadow.</summary>
    public static Image Card(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var shadow = WidgetBuilder.Shadow(parent, name + " Shadow");
        // Same anchor and pivot as the card, 60 units larger and centred on it, a little lower.
        shadow.Rect.Place(anchor, position + new Vector2(0, 18) - (new Vector2(0.5f) - anchor) * 60, size + new Vector2(60));
        var card = WidgetBuilder.Panel(parent, name, Palette.Paper, 44);
        card.Rect.Place(anchor, position, size);
        return card;
    }
}
