using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Widgets;

/// <summary>
/// Where a widget lies in its parent's rectangle: anchors, pivot, anchored position and size, in canvas units with
/// the origin at the top left and y growing downwards (as window pixels do).
/// </summary>
/// <remarks>
/// The anchors are fractions of the parent's rectangle (0,0 top left, 1,1 bottom right). With both anchors at one
/// point, <see cref="SizeDelta"/> is the size; with anchors apart, the size is the anchored span plus
/// <see cref="SizeDelta"/>. <see cref="AnchoredPosition"/> places the pivot relative to the anchors' point at the
/// pivot's fraction. The layout runs every frame before pointer routing and again before drawing, and writes the
/// object's local position (the pivot relative to the parent's pivot), so transform maths on widgets works; the
/// canvas's transform carries the scale to window pixels, which makes a widget's world position its pivot in window
/// pixels. The transform's local scale scales the widget and its children about its pivot; a turn about z turns its
/// images on screen (hit tests ignore turns).
/// </remarks>
public sealed class WidgetRect : Component
{
    Vector2 _anchorMin = new(0.5f);
    Vector2 _anchorMax = new(0.5f);
    Vector2 _pivot = new(0.5f);
    Vector2 _anchoredPosition;
    Vector2 _sizeDelta = new(100);

    /// <summary>Top-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set { _anchorMin = value; PlaceNow(); }
    }

    /// <summary>Bottom-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set { _anchorMax = value; PlaceNow(); }
    }

    /// <summary>The point of the widget (fraction of its size) that the position places and that scales and turns stay fixed about.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set { _pivot = value; PlaceNow(); }
    }

    /// <summary>The pivot's offset in canvas units from the anchors' point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set { _anchoredPosition = value; PlaceNow(); }
    }

    /// <summary>The size in canvas units beyond the span of the anchors (the size itself when the anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set { _sizeDelta = value; PlaceNow(); }
    }

    /// <summary>An offset in canvas units added on top of the layout, for show and hide animations.</summary>
    public Vector2 DisplayOffset { get; set; }

    /// <summary>A scale on top of the transform's, for show and hide animations.</summary>
    public float DisplayScale { get; set; } = 1;

    /// <summary>Size in canvas units after the last layout.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The rectangle in window pixels after the last layout.</summary>
    public Rect WindowRect { get; private set; }

    /// <summary>Window pixels per canvas unit of this widget, scales of the canvas and all parents included.</summary>
    public Vector2 WindowScale { get; private set; } = Vector2.One;

    /// <summary>Turn on screen in degrees, clockwise, from the transforms' turns about z.</summary>
    public float WindowAngle { get; private set; }

    /// <summary>The canvas this widget was last laid out in, or null if it is not under an active canvas.</summary>
    public Canvas? Canvas { get; private set; }

    /// <summary>The runtime frame of the last layout of this widget.</summary>
    public long LaidOutFrame { get; private set; } = -1;

    /// <summary>The centre of <see cref="WindowRect"/>: where a player would touch this widget.</summary>
    public Vector2 WindowCenter => WindowRect.Center;

    // Set by the widgets on this object.
    internal Graphic? Graphic;
    internal CanvasGroup? Group;
    internal RectMask? Mask;
    internal Selectable? Selectable;
    internal RowLayout? Row;
    internal float LookScale = 1;
    internal Color LookTint = Color.White;

    // Inherited through the hierarchy at each layout.
    internal float Alpha = 1;
    internal Color Tint = Color.White;
    internal bool Interactable = true;
    internal bool Blocks = true;
    internal Rect Clip;
    internal int SubtreeEnd;
    WidgetRect? _parent;

    /// <summary>The widget rectangle of <paramref name="o"/>, added if it has none.</summary>
    public static WidgetRect Of(SceneObject o) => o.GetComponent<WidgetRect>() ?? o.AddComponent<WidgetRect>();

    /// <summary>Anchors to the parent's corners: the widget fills the parent, less <paramref name="inset"/> on each side.</summary>
    public WidgetRect Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * inset);
        return this;
    }

    /// <summary>Anchors and pivots at one point of the parent (0,0 top left .. 1,1 bottom right) and sets position and size.</summary>
    public WidgetRect Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Recomputes the layout of every canvas now (as a player's next frame would), for code that measures widgets.</summary>
    public void ForceLayout() => WidgetSystem.For(Runtime).ForceLayout();

    internal void LayoutAsCanvas(Canvas canvas, Vector2 window, float scale, long frame)
    {
        Canvas = canvas;
        LaidOutFrame = frame;
        Size = window / scale;
        WindowRect = new Rect(0, 0, window.X, window.Y);
        WindowScale = new Vector2(scale);
        WindowAngle = 0;
        var s = new Vector3(scale, scale, 1);
        if (Transform.LocalScale != s) Transform.LocalScale = s;
        if (Transform.LocalPosition != Vector3.Zero) Transform.LocalPosition = Vector3.Zero;
        Alpha = Group is { IsEnabled: true } g ? g.Alpha : 1;
        Tint = LookTint;
        Interactable = Group is not { IsEnabled: true, Interactable: false };
        Blocks = Group is not { IsEnabled: true, BlocksPointer: false };
        Clip = WindowRect;
    }

    internal void LayoutUnder(WidgetRect parent, long frame)
    {
        Canvas = parent.Canvas;
        LaidOutFrame = frame;
        _parent = parent;
        var pivotInParent = Place(parent);

        var own = Transform.LocalScale;
        var scale = parent.WindowScale * new Vector2(MathF.Abs(own.X), MathF.Abs(own.Y)) * (DisplayScale * LookScale);
        WindowScale = scale;
        var pivot = parent.WindowRect.Position + pivotInParent * parent.WindowScale;
        var size = Size * scale;
        WindowRect = new Rect(pivot.X - Pivot.X * size.X, pivot.Y - Pivot.Y * size.Y, size.X, size.Y);
        WindowAngle = parent.WindowAngle + (Transform.LocalRotation.IsIdentity ? 0 : Transform.LocalEulerAngles.Z);

        var group = Group is { IsEnabled: true } ? Group : null;
        Alpha = parent.Alpha * (group?.Alpha ?? 1);
        Tint = parent.Tint * LookTint;
        Interactable = parent.Interactable && group is not { Interactable: false };
        Blocks = parent.Blocks && group is not { BlocksPointer: false };
        Clip = parent.Mask is { IsEnabled: true } ? parent.Clip.Intersect(parent.WindowRect) : parent.Clip;
    }

    /// <summary>Sizes the widget in its parent and puts its transform at its pivot; returns the pivot in the parent's rectangle.</summary>
    Vector2 Place(WidgetRect parent)
    {
        var span = _anchorMax - _anchorMin;
        Size = Vector2.Max(Vector2.Zero, span * parent.Size + _sizeDelta);
        var pivotInParent = parent.Size * (_anchorMin + span * _pivot) + _anchoredPosition + DisplayOffset;
        var local = pivotInParent - parent.Pivot * parent.Size;
        var position = Transform.LocalPosition;
        if (position.X != local.X || position.Y != local.Y) Transform.LocalPosition = new Vector3(local, position.Z);
        return pivotInParent;
    }

    // Code that sets a position and reads transforms at once (scrolling a list to an item) sees the new place before
    // the next layout, in the parent's size of the last one.
    void PlaceNow()
    {
        if (_parent is { IsDestroyed: false } p && Transform.Parent == p.Transform) Place(p);
    }

    /// <summary>Moves the laid-out rectangle by window pixels until the next layout (used while dragging content).</summary>
    internal void ShiftLaidOut(Vector2 pixels) =>
        WindowRect = new Rect(WindowRect.X + pixels.X, WindowRect.Y + pixels.Y, WindowRect.Width, WindowRect.Height);

    protected override void Destroyed() => Canvas = null;
}
