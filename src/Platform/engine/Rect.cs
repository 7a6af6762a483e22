/*
 * Keeps a rectangle as corner and size, derives the far edges from them, and builds hit testing
 * and clipping on those.
 */
using System.Numerics;

namespace PillarPark.Engine;

/// <summary>An axis-aligned rectangle; in window space the origin is the top left and Y grows downwards.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    /// <summary>
    /// Right and bottom edges are excluded, so a point on a shared edge hits one neighbour, not
    /// both.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < XMax && p.Y >= Y && p.Y < YMax;

    public Rect Intersect(Rect o)
    {
        var x = Math.Max(X, o.X);
        var y = Math.Max(Y, o.Y);
        var w = Math.Min(XMax, o.XMax) - x;
        var h = Math.Min(YMax, o.YMax) - y;
        // No overlap gives zero size, never negative: spans 0 to 10 and 20 to 25 make w -10.
        return w <= 0 || h <= 0 ? new Rect(x, y, 0, 0) : new Rect(x, y, w, h);
    }

    public Rect Inset(float by) => new(X + by, Y + by, Width - 2 * by, Height - 2 * by);
}
