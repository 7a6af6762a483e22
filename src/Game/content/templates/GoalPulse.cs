using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>
/// Makes a finish bay easy to find: its glowing paint breathes, and the marker above it bobs and turns, so the eye
/// catches it from any camera and from across the level. Runs on unscaled time, so it still moves while paused.
/// </summary>
public sealed class GoalPulse : Component, IEveryFrame
{
    readonly List<(Material Material, Color Color)> _glows = new();

    /// <summary>The marker floating above the bay; bobbed and turned.</summary>
    public Transform? Marker { get; set; }

    /// <summary>Height the marker floats at, above the bay's floor.</summary>
    public float MarkerHeight { get; set; } = 4.5f;

    /// <summary>Adds a material whose alpha breathes around its colour's.</summary>
    public void Add(Material material) => _glows.Add((material, material.Color));

    public void EveryFrame()
    {
        var t = Runtime.Clock.UnscaledTime;
        var breath = 0.7f + 0.3f * MathF.Sin(t * 4f);
        for (var i = 0; i < _glows.Count; i++)
        {
            var (material, color) = _glows[i];
            material.Color = color with { A = Math.Clamp(color.A * breath, 0f, 1f) };
        }
        if (Marker == null) return;
        Marker.LocalPosition = new Vector3(0f, MarkerHeight + 0.25f * MathF.Sin(t * 2.5f), 0f);
        Marker.LocalRotation = Quaternion.CreateFromAxisAngle(WorldAxes.Up, t * 1.5f);
    }
}
