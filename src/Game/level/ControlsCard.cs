/*
 * Lays out a card with a title, two column headings and a grid of text cells, one row for each
 * action in the input map. Build only makes the cells and hands them to a ControlsCardRows
 * component on the same card, whose Fill writes the labels, keys and buttons into them. The card's
 * height follows the number of actions, and HeightFor gives callers that height beforehand so that
 * they can position the card.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>Builds the controls card: one row per bindable action, its keys and its pad button, from the one table of actions.</summary>
public static class ControlsCard
{
    const float RowHeight = 37, Top = 92, Width = 640;
    static readonly Color Card = new(0.97f, 0.98f, 1f, 0.96f);

    /// <summary>Height of a card listing <paramref name="rows"/> actions.</summary>
    public static float HeightFor(int rows) => Top + rows * RowHeight + 30;

    /// <summary>The card under <paramref name="parent"/>, centred at <paramref name="position"/> from <paramref name="anchor"/>.</summary>
    public static SceneObject Build(SceneObject parent, string name, Vector2 anchor, Vector2 position)
    {
        var map = GameActions.Register(parent.Runtime);
        var rows = map.Actions.Count;
        var card = WidgetBuilder.Panel(parent, name, Card, 36);
        card.Rect.Place(anchor, position, new Vector2(Width, HeightFor(rows)));
        card.Rect.Pivot = new Vector2(0.5f);
        card.BlocksPointer = false;
        var title = WidgetBuilder.Label(card.SceneObject, "Controls Title", "Controls", 44, Palette.Ink);
        title.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(Width - 60, 56));
        WidgetBuilder.Label(card.SceneObject, "Keys Heading", "Keys", 24, Palette.Grey, TextAlign.Left).Rect
            .Place(Vector2.Zero, new Vector2(330, 64), new Vector2(170, 30));
        WidgetBuilder.Label(card.SceneObject, "Pad Heading", "Pad", 24, Palette.Grey, TextAlign.Left).Rect
            .Place(Vector2.Zero, new Vector2(500, 64), new Vector2(110, 30));
        var filler = card.SceneObject.AddComponent<ControlsCardRows>();
        // Fill walks Actions and uses the same index in Keys and Pads, so the three arrays must
        // keep equal lengths.
        filler.Actions = new Text[rows];
        filler.Keys = new Text[rows];
        filler.Pads = new Text[rows];
        for (var i = 0; i < rows; i++)
        {
            var y = Top + i * RowHeight;
            // The columns meet without overlap: 30 + 300 = 330, 330 + 170 = 500, and 500 + 110 =
            // 610 leaves a margin of 30 in the width of 640. Headings share these left edges, so
            // move both together.
            filler.Actions[i] = Cell(card.SceneObject, "Action " + i, 30, y, 300, TextAlign.Left, Palette.Ink);
            filler.Keys[i] = Cell(card.SceneObject, "Keys " + i, 330, y, 170, TextAlign.Left, Palette.Blue);
            filler.Pads[i] = Cell(card.SceneObject, "Pad " + i, 500, y, 110, TextAlign.Left, Palette.Purple);
        }
        return card.SceneObject;
    }

    static Text Cell(SceneObject card, string name, float x, float y, float width, TextAlign align, Color color)
    {
        var text = WidgetBuilder.Label(card, name, "", 26, color, align);
        text.Rect.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, RowHeight));
        // A long binding such as two keys joined by a slash shrinks on its one line, as a wrapped
        // one would run into the next row.
        text.ShrinkToFit = true;
        text.Wrap = false;
        return text;
    }
}
