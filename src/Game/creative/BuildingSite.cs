using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>
/// What the building view shows beside the road: the grid its tiles are laid on, a marker where the next tile joins
/// (where the first goes, before any is laid), and at dusk and night work lights over the road's end, so the ground,
/// the grid and the start read in any light. It sits under the building camera and goes with it when the drive starts.
/// </summary>
public sealed class BuildingSite : Component, IEveryFrame
{
    // Half the ground the grid covers, in metres: beyond the widest window's view from the building camera.
    const float GridHalfWidth = 64f;
    const float GridHalfDepth = 36f;
    const float Lift = 0.03f;

    Transform? _grid;
    MeshRenderer? _gridLines;
    Transform? _marker;
    Material? _pad;
    readonly Material[] _chevrons = new Material[3];
    int _gridUnit;

    /// <summary>The road being laid; set by the scene builder.</summary>
    public ZEL_CreativParking? Builder { get; set; }

    /// <summary>The light over the middle of the view, where the newest tile lies.</summary>
    public PointLamp? Flood { get; private set; }

    /// <summary>The light over the marker, so the join is the brightest spot.</summary>
    public PointLamp? JoinLight { get; private set; }

    /// <summary>The marker where the next tile joins; inactive once the last tile is laid.</summary>
    public Transform? Marker => _marker;

    protected override void Created()
    {
        _grid = Child("Grid").Transform;
        _gridLines = _grid.SceneObject.AddComponent<MeshRenderer>();
        _gridLines.Material = Look.Glow("Building grid", BuildingArt.GridLine);
        _gridLines.CastShadows = false;
        _marker = Child("Next Tile Marker").Transform;
        Flood = Lamp("Work Light", 64f, 1.3f);
        JoinLight = Lamp("Join Light", 12f, 0.5f);
    }

    SceneObject Child(string name)
    {
        var o = new SceneObject(Runtime, name);
        o.Transform.SetParent(Transform, keepWorldPose: false);
        return o;
    }

    // Lamps light only once it is dark enough for street lamps; by day the view reads as it is.
    PointLamp Lamp(string name, float range, float intensity)
    {
        var lamp = Child(name).AddComponent<PointLamp>();
        lamp.Color = new Color(1f, 0.93f, 0.8f);
        lamp.Range = range;
        lamp.Intensity = intensity;
        lamp.NightOnly = true;
        return lamp;
    }

    // The marker's looks wait for the level's road, which sets the lane width and the grid unit.
    void Build(int unit, float width)
    {
        _gridUnit = unit;
        _gridLines!.Mesh = BuildingArt.Grid(unit, (int)MathF.Ceiling(GridHalfWidth / unit), (int)MathF.Ceiling(GridHalfDepth / unit));
        var marker = _marker!.SceneObject;
        _pad = new Material("Join pad", BuildingArt.Pad) { Unlit = true, Transparent = true };
        // The pad reaches one grid unit on, the first stretch the next tile will cover.
        Look.Part(marker, "Join Pad", BuildingArt.JoinPad(width, unit), _pad, new Vector3(0, Lift, 0)).GetComponent<MeshRenderer>()!.CastShadows = false;
        Look.Part(marker, "Join Line", BuildingArt.JoinBar(width + 1f), Look.Glow("Join line", BuildingArt.JoinLine), new Vector3(0, Lift * 1.5f, 0))
            .GetComponent<MeshRenderer>()!.CastShadows = false;
        for (var i = 0; i < _chevrons.Length; i++)
        {
            _chevrons[i] = new Material("Join chevron", BuildingArt.ChevronGlow) { Unlit = true, Transparent = true };
            Look.Part(marker, "Chevron", BuildingArt.Chevron(width * 0.6f), _chevrons[i], new Vector3(0, Lift * 2f, 0.8f + i * (unit - 2f) / _chevrons.Length))
                .GetComponent<MeshRenderer>()!.CastShadows = false;
        }
    }

    public void EveryFrame()
    {
        var builder = Builder;
        if (builder == null || _marker == null || _grid == null) return;
        var unit = builder.ScaleMultiplayer;
        if (unit != _gridUnit) Build(unit, builder.Road?.RoadWidth ?? 7f);
        var end = builder.PositionHolder;
        var laying = builder.ActivePieceNumber < builder.AllowedPieces;
        _marker.SceneObject.SetActive(laying);
        var heading = builder.UpdownIndex switch { 1 => Vector3.UnitZ, -1 => -Vector3.UnitZ, _ => Vector3.UnitX };
        _marker.Position = end;
        _marker.Rotation = Quaternion.CreateFromAxisAngle(WorldAxes.Up, MathF.Atan2(heading.X, heading.Z));
        // The grid keeps to the view, one of its crossings on a point of the road's grid.
        var view = Transform.Position;
        _grid.Position = new Vector3(MathF.Round(view.X / unit) * unit, -0.02f, MathF.Round(view.Z / unit) * unit);
        _grid.Rotation = Quaternion.Identity;
        Flood!.Transform.Position = new Vector3(view.X, 22f, view.Z);
        JoinLight!.Transform.Position = end + heading * 2f + WorldAxes.Up * 4f;
        if (!laying) return;
        // The chevrons light one after another towards the way the road runs on; the pad breathes.
        var t = Runtime.Clock.UnscaledTime;
        for (var i = 0; i < _chevrons.Length; i++)
        {
            var wave = 0.5f + 0.5f * MathF.Sin(t * 5f - i * 1.1f);
            _chevrons[i].Color = BuildingArt.ChevronGlow with { A = BuildingArt.ChevronGlow.A * (0.3f + 0.7f * wave) };
        }
        _pad!.Color = BuildingArt.Pad with { A = BuildingArt.Pad.A * (0.75f + 0.25f * MathF.Sin(t * 3f)) };
    }
}
