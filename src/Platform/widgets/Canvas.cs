using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Widgets;

/// <summary>
/// The root of a tree of widgets drawn over the 3D scene. Lays its widgets out in canvas units scaled from a reference
/// resolution to the window, matching its width, its height or a blend of both.
/// </summary>
/// <remarks>
/// Put a canvas on an object at the top of the scene (canvases do not nest). Canvases draw in <see cref="SortOrder"/>,
/// higher on top; the pointer goes to the topmost one first.
/// </remarks>
public sealed class Canvas : Component
{
    internal readonly List<WidgetRect> Nodes = new();
    WidgetSystem? _system;

    /// <summary>The window size the layout is authored for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    /// <summary>0 scales with the window's width, 1 with its height, between blends the two (logarithmically).</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Drawing order among canvases: higher draws on top and gets the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Whether keyboard and gamepad focus may move across this canvas's buttons.</summary>
    public bool KeyboardNavigation { get; set; } = true;

    /// <summary>Window pixels per canvas unit after the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1;

    /// <summary>The canvas's own rectangle: the whole window.</summary>
    public WidgetRect Rect => WidgetRect.Of(SceneObject);

    /// <summary>
    /// The least share of <see cref="ReferenceResolution"/> the layout keeps, in each direction, however large the
    /// player's interface scale: screens are authored to hold together down to this size.
    /// </summary>
    public const float MinimumLayoutShare = 0.8f;

    /// <summary>The scale for a window of <paramref name="window"/> pixels at an interface scale of <paramref name="interfaceScale"/>.</summary>
    public float ScaleFor(Vector2 window, float interfaceScale = 1f)
    {
        if (window.X <= 0 || window.Y <= 0) return 1;
        var w = MathF.Log2(window.X / ReferenceResolution.X);
        var h = MathF.Log2(window.Y / ReferenceResolution.Y);
        var fit = MathF.Pow(2, w + (h - w) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
        if (interfaceScale <= 1f) return fit * interfaceScale;
        var largest = MathF.Min(window.X / ReferenceResolution.X, window.Y / ReferenceResolution.Y) / MinimumLayoutShare;
        return MathF.Max(fit, MathF.Min(fit * interfaceScale, largest));
    }

    protected override void Created()
    {
        var rect = Rect;
        rect.Pivot = Vector2.Zero;
        _system = WidgetSystem.For(Runtime);
    }

    /// <summary>Makes room for every widget below the canvas, shown or hidden, so a panel shown in play grows no list.</summary>
    internal void ReserveNodes() => Nodes.EnsureCapacity(CountWidgets(Transform));

    static int CountWidgets(Transform t)
    {
        var n = t.SceneObject.GetComponent<WidgetRect>() != null ? 1 : 0;
        for (var i = 0; i < t.ChildCount; i++) n += CountWidgets(t.GetChild(i));
        return n;
    }

    protected override void Enabled() => _system?.Add(this);
    protected override void Disabled() => _system?.Remove(this);

    internal void Layout(Vector2 window, long frame)
    {
        ScaleFactor = ScaleFor(window, _system?.InterfaceScale ?? 1f);
        var root = Rect;
        root.LayoutAsCanvas(this, window, ScaleFactor, frame);
        Nodes.Clear();
        Walk(root, frame);
    }

    void Walk(WidgetRect node, long frame)
    {
        Nodes.Add(node);
        var t = node.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var o = t.GetChild(i).SceneObject;
            if (!o.ActiveSelf) continue;
            var child = o.GetComponent<WidgetRect>();
            if (child == null || !child.IsCreated) continue;
            if (child.Row is { IsEnabled: true } row) row.Arrange(child);
            child.LayoutUnder(node, frame);
            Walk(child, frame);
        }
        node.SubtreeEnd = Nodes.Count;
    }
}
