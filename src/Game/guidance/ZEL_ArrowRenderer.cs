using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>
/// One path point: draws the arrow from its start to the next point as segments sliding along a low arc on the ground,
/// ending in an arrow head, and reports the player reaching it.
/// </summary>
/// <remarks>
/// The point's own object is the arc's frame: its origin is the start and its local +z runs to the end, so the segments
/// and the head are its children, placed by local pose. Segments are pooled and only hidden when an arc needs fewer.
/// </remarks>
public sealed class ZEL_ArrowRenderer : Component, IEveryFrame, ITriggerListener
{
    const float Degrees = 57.29578f;

    float height = 0.01f;
    float segmentLength = 0.5f;
    float fadeDistance = 0.35f;
    float speed = 1f;
    float TargetLayer = 1;
    Template? arrowPrefab;
    Template? segmentPrefab;
    Vector3 start;
    Vector3 end;

    public Transform? startpos;
    public Transform? endpos;
    public Vector3 upwards = WorldAxes.Up;

    Transform? arrow;
    bool UpadteArrows;
    readonly List<Transform> segments = [];
    readonly List<MeshRenderer?> renderers = [];
    int _active;

    /// <summary>The point's place in the path.</summary>
    public int rendereindex { get; private set; }

    /// <summary>Segments shown now.</summary>
    public int ActiveSegments => _active;

    /// <summary>Segments made so far (shown or hidden).</summary>
    public int PooledSegments => segments.Count;

    /// <summary>Whether the point draws its arrow each frame.</summary>
    public bool Drawing => UpadteArrows;

    /// <summary>The arrow head, once the first arc has been drawn.</summary>
    public Transform? ArrowHead => arrow;

    protected override void Created() => ZEL_ArrowManager.insance?.AddPathPoint(this);

    public void SetPostionsGameObject(Transform? start0, Transform? end0, int Index)
    {
        startpos = start0;
        endpos = end0;
        rendereindex = Index;
        if (end0 == null) return;
        UpadteArrows = true;
        Warm();
    }

    // The arc's segments and head are made when its ends are set, while the level starts or the player reaches a
    // point, not as the car drives: enough for half as long again as the arc is now, hidden until wanted.
    void Warm()
    {
        var from = startpos != null && startpos.SceneObject.IsAlive ? startpos.Position : start;
        var to = endpos != null && endpos.SceneObject.IsAlive ? endpos.Position : end;
        var count = SegmentCount(Vector3.Distance(from, to), out _);
        Make(count + count / 2);
        for (var i = _active; i < segments.Count; i++)
            if (segments[i].SceneObject.ActiveSelf) segments[i].SceneObject.SetActive(false);
        if (arrow != null || arrowPrefab == null) return;
        // Hidden until the first frame lays it at the arc's end.
        arrow = Instantiate(arrowPrefab, Transform.Position, Transform.Rotation, Transform).Transform;
        arrow.SceneObject.SetActive(false);
    }

    public void SetRendereProperties(float _segmentLength, float _fadeDistance, float _speed, Template? _arrowPrefab,
        Template? _segmentPrefab, float _TargetLayer)
    {
        segmentLength = _segmentLength;
        fadeDistance = _fadeDistance;
        speed = _speed;
        arrowPrefab = _arrowPrefab;
        segmentPrefab = _segmentPrefab;
        TargetLayer = _TargetLayer;
    }

    public void TriggerEntered(Collider other)
    {
        if (other.SceneObject.Layer != TargetLayer) return;
        var manager = ZEL_ArrowManager.insance;
        if (Alive(manager)) manager!.SetMeAsTargetArrowRendered(rendereindex);
        var own = GetComponent<Collider>();
        if (own != null) own.IsEnabled = false;
    }

    public void EveryFrame()
    {
        if (!UpadteArrows) return;
        // A start or end that is gone (a destroyed car) leaves the arc where it was last drawn.
        if (startpos != null && startpos.SceneObject.IsAlive) start = startpos.Position;
        if (endpos != null && endpos.SceneObject.IsAlive) end = endpos.Position;
        var d = Vector3.Distance(start, end);
        if (d < 1e-3f) return;
        var count = SegmentCount(d, out var R);
        var C = new Vector3(0, height - R, d / 2);
        Pool(count);
        var alpha = segmentLength / R * Degrees;
        var phi = Repeat(alpha * Runtime.Clock.GameTime * speed, alpha);
        var left = Vector3.Zero;
        var first = RotateX(left - C, phi) + C;
        var fadeMax = (RotateX(left - C, alpha / 2) + C).Z;
        for (var i = 0; i < count; i++)
        {
            var p = RotateX(first - C, alpha * i) + C;
            var segment = segments[i];
            segment.LocalPosition = p;
            segment.LocalRotation = UpOnto(p - C);
            var r = renderers[i];
            if (r?.Material is { } m && fadeDistance != 0)
                m.Color = m.Color with { A = Fade(p.Z, d - fadeDistance - p.Z, fadeMax) };
        }
        if (arrow == null && arrowPrefab != null)
            arrow = Instantiate(arrowPrefab, Transform.Position, Transform.Rotation, Transform).Transform;
        var right = new Vector3(0, 0, d);
        if (arrow != null)
        {
            arrow.LocalPosition = right;
            arrow.LocalRotation = UpOnto(right - C);
            if (!arrow.SceneObject.ActiveSelf) arrow.SceneObject.SetActive(true);
        }
        Transform.Position = start;
        Transform.Rotation = Transform.LookRotation(start - end, upwards);
    }

    // Segments along an arc of chord d, on a circle of radius R through both ends that rises by the height.
    int SegmentCount(float d, out float R)
    {
        var h = height;
        R = d * d / (8 * h) + h / 2;
        var theta = 2 * MathF.Acos(Math.Clamp((R - h) / R, -1, 1));
        return (int)(theta * R / segmentLength) + 1;
    }

    void Make(int count)
    {
        while (segments.Count < count && segmentPrefab != null)
        {
            var o = Instantiate(segmentPrefab, Transform.Position, Transform.Rotation, Transform);
            segments.Add(o.Transform);
            renderers.Add(o.GetComponent<MeshRenderer>());
        }
    }

    void Pool(int count)
    {
        Make(count);
        _active = 0;
        for (var i = 0; i < segments.Count; i++)
        {
            var wanted = i < count;
            var o = segments[i].SceneObject;
            if (o.ActiveSelf != wanted) o.SetActive(wanted);
            if (wanted) _active++;
        }
    }

    /// <summary>Opacity of a segment at chord position d0 with d1 left before the faded end.</summary>
    public static float Fade(float d0, float d1, float dmax) =>
        Clamp01(Clamp01(d0 / dmax) + Clamp01(d1 / dmax) - 1);

    static float Clamp01(float v) => Math.Clamp(v, 0, 1);

    static float Repeat(float x, float m) => x - MathF.Floor(x / m) * m;

    static Vector3 RotateX(Vector3 v, float degrees)
    {
        var a = degrees / Degrees;
        var (sin, cos) = MathF.SinCos(a);
        return new Vector3(v.X, v.Y * cos - v.Z * sin, v.Y * sin + v.Z * cos);
    }

    // The turn about x that lays +y onto a direction in the arc's plane.
    static Quaternion UpOnto(Vector3 direction) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan2(direction.Z, direction.Y));
}
