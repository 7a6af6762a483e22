using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Widgets;

/// <summary>
/// Builds widget objects for scene builders and templates: canvases, panels, labels, buttons, toggles, scroll bars and
/// scroll views in the game's look. Each returns its component; place it through its <see cref="WidgetRect"/>.
/// </summary>
/// <remarks>Works on dormant trees (templates, scenes being built) and on live ones alike.</remarks>
public static class WidgetBuilder
{
    /// <summary>A canvas at the top of <paramref name="scene"/>.</summary>
    public static Canvas Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var canvas = scene.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty widget under <paramref name="parent"/>, centred with size 100.</summary>
    public static WidgetRect Child(SceneObject parent, string name)
    {
        var o = new SceneObject(parent.Runtime, name);
        var rect = o.AddComponent<WidgetRect>();
        o.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return rect;
    }

    /// <summary>A widget filling <paramref name="parent"/> (less <paramref name="inset"/>), for screens and layers.</summary>
    public static WidgetRect Layer(SceneObject parent, string name, float inset = 0) => Child(parent, name).Stretch(inset);

    /// <summary>A plain rectangle of one colour filling <paramref name="parent"/> (a backdrop, a dimming shade).</summary>
    public static Image Fill(SceneObject parent, string name, Color color)
    {
        var image = Layer(parent, name).SceneObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A rounded panel of one colour, <paramref name="cornerRadius"/> canvas units round.</summary>
    public static Image Panel(SceneObject parent, string name, Color color, float cornerRadius = 28) =>
        Sliced(parent, name, Sprites.Panel, color, cornerRadius);

    /// <summary>A rounded panel with a darker lip along its bottom, the face of a raised button.</summary>
    public static Image Raised(SceneObject parent, string name, Color color, float cornerRadius = 28) =>
        Sliced(parent, name, Sprites.Raised, color, cornerRadius);

    /// <summary>A soft shadow laid under a panel of the same rectangle.</summary>
    public static Image Shadow(SceneObject parent, string name, float spread = 24)
    {
        var shadow = Sliced(parent, name, Sprites.Shadow, Color.White, spread * 1.2f);
        shadow.BlocksPointer = false;
        return shadow;
    }

    static Image Sliced(SceneObject parent, string name, Sprite sprite, Color color, float cornerRadius)
    {
        var image = Child(parent, name).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.SliceScale = cornerRadius / sprite.Border.Left;
        image.Color = color;
        return image;
    }

    /// <summary>An image showing a sprite, sized to <paramref name="size"/> canvas units.</summary>
    public static Image Icon(SceneObject parent, string name, Sprite? sprite, float size, Color? color = null)
    {
        var image = Child(parent, name).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.Color = color ?? Color.White;
        image.BlocksPointer = false;
        image.Rect.SizeDelta = new Vector2(size);
        return image;
    }

    /// <summary>A text filling its parent unless placed otherwise.</summary>
    public static Text Label(SceneObject parent, string name, string content, float size, Color? color = null,
        TextAlign alignment = TextAlign.Center)
    {
        var rect = Child(parent, name).Stretch();
        var text = rect.SceneObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color ?? Color.White;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A rounded button of one colour with a label.</summary>
    public static Button Button(SceneObject parent, string name, string label, Color color, float fontSize = 44)
    {
        var background = Raised(parent, name, color, 34);
        background.Rect.SizeDelta = new Vector2(380, 120);
        var button = background.SceneObject.AddComponent<Button>();
        var text = Label(background.SceneObject, "Label", label, fontSize);
        text.Rect.SizeDelta = new Vector2(-28, -36);
        text.Rect.AnchoredPosition = new Vector2(0, -4);
        text.ShrinkToFit = true;
        text.Wrap = false;
        return button;
    }

    /// <summary>A round button of one colour showing an icon.</summary>
    public static Button IconButton(SceneObject parent, string name, Sprite? icon, Color color, float size = 120)
    {
        var background = Raised(parent, name, color, size / 2);
        background.Rect.SizeDelta = new Vector2(size);
        var button = background.SceneObject.AddComponent<Button>();
        Icon(background.SceneObject, "Icon", icon, size * 0.62f).Rect.AnchoredPosition = new Vector2(0, -size * 0.04f);
        return button;
    }

    /// <summary>A check box: a rounded box with a tick shown while the toggle is on.</summary>
    public static Toggle Toggle(SceneObject parent, string name, bool isOn, Sprite? tick, float size = 88)
    {
        var box = Panel(parent, name, Palette.Paper, size * 0.22f);
        box.Rect.SizeDelta = new Vector2(size);
        var toggle = box.SceneObject.AddComponent<Toggle>();
        var mark = Icon(box.SceneObject, "Checkmark", tick, size * 0.72f, Palette.Green);
        toggle.Checkmark = mark;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A bar with a handle; horizontal unless <paramref name="direction"/> says otherwise.</summary>
    public static ScrollBar ScrollBar(SceneObject parent, string name, ScrollBarDirection direction = ScrollBarDirection.LeftToRight,
        float handleSize = 0.25f)
    {
        var track = Sliced(parent, name, Sprites.Pill, new Color(0, 0, 0, 0.28f), 20);
        var horizontal = direction is ScrollBarDirection.LeftToRight or ScrollBarDirection.RightToLeft;
        track.Rect.SizeDelta = horizontal ? new Vector2(400, 40) : new Vector2(40, 400);
        var bar = track.SceneObject.AddComponent<ScrollBar>();
        var handle = Sliced(track.SceneObject, "Handle", Sprites.Pill, Color.White, 20);
        handle.BlocksPointer = false;
        bar.Direction = direction;
        bar.Handle = handle.Rect;
        bar.Size = handleSize;
        return bar;
    }

    /// <summary>
    /// A scroll view: a clipping viewport filling the view and a content widget anchored to its start edge
    /// (left for horizontal lists, top for vertical ones). Add the items under <see cref="ScrollView.Content"/>.
    /// </summary>
    public static ScrollView ScrollView(SceneObject parent, string name, bool horizontal, Vector2 contentSize)
    {
        var view = Child(parent, name);
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        var viewport = Layer(view.SceneObject, "Viewport");
        viewport.SceneObject.AddComponent<RectMask>();
        viewport.SceneObject.AddComponent<Image>().Color = Color.Clear;
        var content = Child(viewport.SceneObject, "Content");
        if (horizontal) content.Place(new Vector2(0, 0.5f), Vector2.Zero, contentSize);
        else content.Place(new Vector2(0.5f, 0), Vector2.Zero, contentSize);
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = horizontal;
        scroll.Vertical = !horizontal;
        return scroll;
    }
}
