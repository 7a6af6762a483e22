using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The rows the settings panel and the settings screens are made of, on a white card: labels, switches with their
/// "ON" / "OFF" text, rows of choices with a marker on the chosen one, and the volume bar with its steps. Positions
/// are from the card's top left; a row's controls start <see cref="RowLook.LabelWidth"/> right of its label.
/// </summary>
static class SettingsRows
{
    public static Text Heading(SceneObject card, string text, Vector2 at, RowLook look)
    {
        var label = WidgetBuilder.Label(card, text + " Label", text, look.FontSize, Palette.Ink, TextAlign.Left);
        label.Rect.Place(Vector2.Zero, at, new Vector2(look.LabelWidth - 16, look.Height));
        label.ShrinkToFit = true;
        label.Wrap = false;
        return label;
    }

    /// <summary>A switch beside its label; returns the toggle and the text that says "ON" or "OFF".</summary>
    public static (Toggle Toggle, Text State) Switch(SceneObject card, string name, string label, bool isOn, Vector2 at, RowLook look)
    {
        Heading(card, label, at, look);
        var size = look.Height * 0.9f;
        var toggle = WidgetBuilder.Toggle(card, name, isOn, Sprites.Check, size);
        // The box stands out from the white card.
        toggle.SceneObject.GetComponent<Image>()!.Color = new Color(0.86f, 0.9f, 0.97f);
        toggle.Rect.Place(Vector2.Zero, at + new Vector2(look.LabelWidth, (look.Height - size) / 2), new Vector2(size));
        var state = WidgetBuilder.Label(card, name + " Text", isOn ? "ON" : "OFF", look.FontSize * 0.95f, Palette.Grey, TextAlign.Left);
        state.Rect.Place(Vector2.Zero, at + new Vector2(look.LabelWidth + size + 16, 0), new Vector2(110, look.Height));
        return (toggle, state);
    }

    /// <summary>
    /// A labelled row of equal buttons with a yellow marker behind each; <see cref="ChoiceMarks"/> on the row shows
    /// the chosen one's. Icons, where given, sit above the labels.
    /// </summary>
    public static (Button[] Buttons, ChoiceMarks Marks) Choices(SceneObject card, string name, string label, string[] labels, Vector2 at,
        float width, RowLook look, float height = 0, Sprite?[]? icons = null)
    {
        if (height <= 0) height = look.Height;
        Heading(card, label, at + new Vector2(0, (height - look.Height) / 2), look);
        var row = WidgetBuilder.Child(card, name);
        row.Place(Vector2.Zero, at + new Vector2(look.LabelWidth, 0), new Vector2(width, height));
        var marks = row.SceneObject.AddComponent<ChoiceMarks>();
        var gap = 14f;
        var each = (width - gap * (labels.Length - 1)) / labels.Length;
        var buttons = new Button[labels.Length];
        marks.Marks = new SceneObject[labels.Length];
        for (var i = 0; i < labels.Length; i++)
        {
            var x = new Vector2(i * (each + gap), 0);
            var mark = WidgetBuilder.Panel(row.SceneObject, labels[i] + " Selected", Palette.Yellow, 28);
            mark.Rect.Place(Vector2.Zero, x - new Vector2(7), new Vector2(each, height) + new Vector2(14));
            mark.BlocksPointer = false;
            marks.Marks[i] = mark.SceneObject;
            var button = WidgetBuilder.Button(row.SceneObject, labels[i], labels[i], Palette.Blue, MathF.Min(look.FontSize, height * 0.42f));
            button.Rect.Place(Vector2.Zero, x, new Vector2(each, height));
            if (icons?[i] is { } icon) WithIcon(button, icon, each, height);
            buttons[i] = button;
        }
        return (buttons, marks);
    }

    static void WithIcon(Button button, Sprite icon, float width, float height)
    {
        var text = button.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;
        text.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(width - 16, height * 0.3f));
        text.FontSize = height * 0.24f;
        var size = height * 0.5f;
        var image = WidgetBuilder.Icon(button.SceneObject, "Icon", icon, size);
        image.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, height * 0.1f), new Vector2(size));
    }

    /// <summary>A volume bar between a step down and a step up, with its percentage; the caller binds them.</summary>
    public static (ScrollBar Bar, Button Down, Button Up, Text Percent) Volume(SceneObject card, string label, Vector2 at, RowLook look)
    {
        Heading(card, label, at, look);
        var h = look.Height;
        var x = at.X + look.LabelWidth;
        var down = WidgetBuilder.Button(card, "Volume Down", "-", Palette.Blue, h * 0.55f);
        down.Rect.Place(Vector2.Zero, new Vector2(x, at.Y), new Vector2(h));
        var bar = WidgetBuilder.ScrollBar(card, "Volume Bar", ScrollBarDirection.LeftToRight, 0.12f);
        bar.Rect.Place(Vector2.Zero, new Vector2(x + h + 16, at.Y + h * 0.3f), new Vector2(h * 2.6f, h * 0.4f));
        var up = WidgetBuilder.Button(card, "Volume Up", "+", Palette.Blue, h * 0.55f);
        up.Rect.Place(Vector2.Zero, new Vector2(x + h * 3.6f + 32, at.Y), new Vector2(h));
        var percent = WidgetBuilder.Label(card, "Volume Percent", "100 %", look.FontSize, Palette.Grey, TextAlign.Left);
        percent.Rect.Place(Vector2.Zero, new Vector2(x + h * 4.6f + 46, at.Y), new Vector2(120, h));
        return (bar, down, up, percent);
    }
}
