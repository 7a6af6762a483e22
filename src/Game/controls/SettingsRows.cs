using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The rows the settings panel and the settings screen are made of, on a white card: headings, switches with their
/// "ON" / "OFF" text, rows of choices with a marker on the chosen one, and the volume bar with its steps.
/// </summary>
static class SettingsRows
{
    /// <summary>Distance of a row's controls from the card's left edge.</summary>
    public const float ControlsX = 300;

    public static Text Heading(SceneObject card, string text, float y, float x = 60)
    {
        var label = WidgetBuilder.Label(card, text + " Label", text, 40, Palette.Ink, TextAlign.Left);
        label.Rect.Place(Vector2.Zero, new Vector2(x, y), new Vector2(ControlsX - 20, 90));
        label.ShrinkToFit = true;
        label.Wrap = false;
        return label;
    }

    /// <summary>A switch beside its label; returns the toggle and the text that says "ON" or "OFF".</summary>
    public static (Toggle Toggle, Text State) Switch(SceneObject card, string name, string label, bool isOn, float y, float x = 60)
    {
        Heading(card, label, y, x);
        var toggle = WidgetBuilder.Toggle(card, name, isOn, Sprites.Check, 84);
        toggle.Rect.Place(Vector2.Zero, new Vector2(x + ControlsX - 60, y + 3), new Vector2(84));
        var state = WidgetBuilder.Label(card, name + " Text", isOn ? "ON" : "OFF", 38, Palette.Grey, TextAlign.Left);
        state.Rect.Place(Vector2.Zero, new Vector2(x + ControlsX + 44, y), new Vector2(110, 90));
        return (toggle, state);
    }

    /// <summary>
    /// A row of equal buttons with a yellow marker behind each; <see cref="ChoiceMarks"/> on the row shows the chosen
    /// one's. Icons, where given, sit above the labels.
    /// </summary>
    public static (Button[] Buttons, ChoiceMarks Marks) Choices(SceneObject card, string name, string[] labels, float y, float width,
        float height = 90, Sprite?[]? icons = null, float x = ControlsX)
    {
        var row = WidgetBuilder.Child(card, name);
        row.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        var marks = row.SceneObject.AddComponent<ChoiceMarks>();
        var gap = 16f;
        var each = (width - gap * (labels.Length - 1)) / labels.Length;
        var buttons = new Button[labels.Length];
        marks.Marks = new SceneObject[labels.Length];
        for (var i = 0; i < labels.Length; i++)
        {
            var at = new Vector2(i * (each + gap), 0);
            var mark = WidgetBuilder.Panel(row.SceneObject, labels[i] + " Selected", Palette.Yellow, 30);
            mark.Rect.Place(Vector2.Zero, at - new Vector2(7), new Vector2(each, height) + new Vector2(14));
            mark.BlocksPointer = false;
            marks.Marks[i] = mark.SceneObject;
            var button = WidgetBuilder.Button(row.SceneObject, labels[i], labels[i], Palette.Blue, height * 0.4f);
            button.Rect.Place(Vector2.Zero, at, new Vector2(each, height));
            if (icons?[i] is { } icon)
            {
                var text = button.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;
                text.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(each - 20, height * 0.3f));
                text.Rect.Pivot = new Vector2(0.5f, 1);
                text.FontSize = height * 0.22f;
                var image = WidgetBuilder.Icon(button.SceneObject, "Icon", icon, height * 0.55f);
                image.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(height * 0.55f));
                image.Rect.Pivot = new Vector2(0.5f, 0);
            }
            buttons[i] = button;
        }
        return (buttons, marks);
    }

    /// <summary>A volume bar between a step down and a step up, with its percentage; the caller binds them.</summary>
    public static (ScrollBar Bar, Button Down, Button Up, Text Percent) Volume(SceneObject card, string label, float y, float x = 60)
    {
        Heading(card, label, y, x);
        var down = WidgetBuilder.Button(card, "Volume Down", "-", Palette.Blue, 48);
        down.Rect.Place(Vector2.Zero, new Vector2(x + ControlsX - 60, y), new Vector2(90, 90));
        var bar = WidgetBuilder.ScrollBar(card, "Volume Bar", ScrollBarDirection.LeftToRight, 0.12f);
        bar.Rect.Place(Vector2.Zero, new Vector2(x + ControlsX + 45, y + 25), new Vector2(260, 40));
        var up = WidgetBuilder.Button(card, "Volume Up", "+", Palette.Blue, 48);
        up.Rect.Place(Vector2.Zero, new Vector2(x + ControlsX + 320, y), new Vector2(90, 90));
        var percent = WidgetBuilder.Label(card, "Volume Percent", "100 %", 36, Palette.Grey, TextAlign.Left);
        percent.Rect.Place(Vector2.Zero, new Vector2(x + ControlsX + 425, y), new Vector2(140, 90));
        return (bar, down, up, percent);
    }
}
