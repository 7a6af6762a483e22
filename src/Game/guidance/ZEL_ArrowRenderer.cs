using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>
/// One path point: draws the arrow from its start to the next point as chevrons sliding along a low arc on the ground,
/// ending in an arrow head, and reports the player reaching it.
/// </summary>
/// <remarks>
/// The point's own object is the arc's frame: its origin is the start and its local +z runs to the end, so the strip of
/// chevrons and the head are its children, placed by local pose. The chevrons are one mesh, a strip along the arc whose
/// vertices carry the fade; they slide by the texture's offset, so a frame where neither end moved changes no geometry.
/// </remarks>
public sealed class ZEL_ArrowRenderer : Component, IEveryFrame, ITriggerListener
{
    const float Degrees = 57.29578f;

    // Chord positions of the strip's rows: the start, the end of the fade in, the start of the fade out, the end.
    const int Rows = 4;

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
    MeshRenderer? strip;
    Mesh? stripMesh;
    bool _laidOut;
    int _count;

    /// <summary>The point's place in the path.</summary>
    public int rendereindex { get; private set; }

    /// <summary>Chevrons along the arc now.</summary>
    public int ActiveSegments => _count;

    /// <summary>The strip the chevrons are drawn on, once the first arc has been drawn.</summary>
    public MeshRenderer? Strip => strip;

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
        _laidOut = false;
        if (end0 == null) return;
        UpadteArrows = true;
        Warm();
    }

    // The strip and the head are made when the arc's ends are set, while the level starts, not as the car drives;
    // hidden until the first frame lays them out.
    void Warm()
    {
        if (strip == null && segmentPrefab != null)
        {
            strip = Instantiate(segmentPrefab, Transform.Position, Transform.Rotation, Transform).GetComponent<MeshRenderer>();
            if (strip != null)
            {
                strip.Visible = false;
                strip.Mesh = stripMesh ??= NewStrip();
                if (strip.Material is { } material) material.MainTexture = GuidanceArt.ChevronStrip(segmentLength);
            }
        }
        if (arrow != null || arrowPrefab == null) return;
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
        _laidOut = false;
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
        var from = startpos != null && startpos.SceneObject.IsAlive ? startpos.Position : start;
        var to = endpos != null && endpos.SceneObject.IsAlive ? endpos.Position : end;
        if (!_laidOut || from != start || to != end)
        {
            start = from;
            end = to;
            LayOut();
        }
        // The chevrons advance by speed spacings a second.
        if (strip?.Material is { } m) m.TextureOffset = new Vector2(0, -Repeat(Runtime.Clock.GameTime * speed, 1f));
    }

    void LayOut()
    {
        var d = Vector3.Distance(start, end);
        if (d < 1e-3f) return;
        _laidOut = true;
        var h = height;
        var R = d * d / (8 * h) + h / 2;
        var c = R - h;
        var C = new Vector3(0, -c, d / 2);
        var theta = 2 * MathF.Acos(Math.Clamp(c / R, -1, 1));
        var L = theta * R;
        _count = (int)(L / segmentLength) + 1;
        var alpha = segmentLength / R * Degrees;
        var fadeMax = (RotateX(-C, alpha / 2) + C).Z;
        LayStrip(d, R, C, fadeMax);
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

    // The strip runs on the arc from the start to where the fade ends, each row as opaque as the fade says there.
    void LayStrip(float d, float R, Vector3 C, float fadeMax)
    {
        if (strip == null || stripMesh == null) return;
        var last = fadeDistance == 0 ? d : d - fadeDistance;
        strip.Visible = last > 0;
        if (last <= 0) return;
        if (strip.Material is { } material) material.MainTexture = GuidanceArt.ChevronStrip(segmentLength);
        var rise = MathF.Min(fadeMax, last / 2);
        for (var k = 0; k < Rows; k++)
        {
            var z = k switch { 0 => 0, 1 => rise, 2 => last - rise, _ => last };
            var y = MathF.Sqrt(MathF.Max(R * R - (z - C.Z) * (z - C.Z), 0)) + C.Y + GuidanceArt.Lift;
            var opacity = fadeDistance == 0 ? 1f : Fade(z, d - fadeDistance - z, fadeMax);
            for (var side = 0; side < 2; side++)
            {
                var i = k * 2 + side;
                stripMesh.Positions[i] = new Vector3(side - 0.5f, y, z);
                stripMesh.Uvs[i] = new Vector2(side, z / segmentLength);
                stripMesh.Colors![i] = Color.White with { A = opacity };
            }
        }
        stripMesh.MarkChanged();
    }

    static Mesh NewStrip()
    {
        var normals = new Vector3[Rows * 2];
        Array.Fill(normals, WorldAxes.Up);
        var indices = new int[(Rows - 1) * 6];
        for (var k = 0; k < Rows - 1; k++)
        {
            var a = k * 2;
            // Counter-clockwise seen from above: left, next right, right; left, next left, next right.
            indices[k * 6] = a; indices[k * 6 + 1] = a + 3; indices[k * 6 + 2] = a + 1;
            indices[k * 6 + 3] = a; indices[k * 6 + 4] = a + 2; indices[k * 6 + 5] = a + 3;
        }
        return new Mesh("Chevron strip", new Vector3[Rows * 2], normals, new Vector2[Rows * 2], indices, new Color[Rows * 2]);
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
