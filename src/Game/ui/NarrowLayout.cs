using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// Moves its widget to a second place when its canvas is narrower than <see cref="NarrowerThan"/> units (a tall or
/// square window), so rows that fit side by side on a wide window do not overlap on a narrow one.
/// </summary>
public sealed class NarrowLayout : Component, IEveryFrame
{
    /// <summary>Canvas width in units below which the narrow place is used.</summary>
    public float NarrowerThan = 1500;

    public Vector2 WidePosition, NarrowPosition;
    public Vector2 WideSize, NarrowSize;

    WidgetRect? _rect;

    protected override void Created()
    {
        _rect = WidgetRect.Of(SceneObject);
        WidePosition = _rect.AnchoredPosition;
        WideSize = _rect.SizeDelta;
        if (NarrowSize == Vector2.Zero) NarrowSize = WideSize;
    }

    /// <summary>Whether the canvas is narrow now.</summary>
    public bool IsNarrow => _rect?.Canvas is { } canvas && canvas.Rect.Size.X < NarrowerThan;

    public void EveryFrame()
    {
        if (_rect == null) return;
        var narrow = IsNarrow;
        _rect.AnchoredPosition = narrow ? NarrowPosition : WidePosition;
        _rect.SizeDelta = narrow ? NarrowSize : WideSize;
    }

    /// <summary>Adds the switch to the widget of <paramref name="o"/>, placed as it is now when wide.</summary>
    public static NarrowLayout Add(SceneObject o, Vector2 narrowPosition, Vector2? narrowSize = null)
    {
        var layout = o.AddComponent<NarrowLayout>();
        layout.NarrowPosition = narrowPosition;
        if (narrowSize is { } size) layout.NarrowSize = size;
        return layout;
    }
}
