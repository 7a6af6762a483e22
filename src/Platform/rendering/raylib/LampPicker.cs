using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// Picks the lamps that light a frame: those lit now whose light reaches near the camera, the nearest
/// <see cref="Most"/> of them, packed as the lit shader takes them. Allocates nothing per frame.
/// </summary>
sealed class LampPicker
{
    /// <summary>Lamps the shader takes at once.</summary>
    public const int Most = 8;

    // Beyond this the ground a lamp lights is too small on screen to be missed.
    const float Reach = 70f;

    readonly float[] _scores = new float[Most];

    public Vector4[] Positions { get; } = new Vector4[Most];
    public Vector4[] Colors { get; } = new Vector4[Most];
    public Vector4[] Spots { get; } = new Vector4[Most];
    public int Count { get; private set; }

    public void Pick(IReadOnlyList<PointLamp> lamps, bool lampsOn, Vector3 eye, Vector3 forward)
    {
        Count = 0;
        // Lamps ahead of the camera matter most: measure from a point a little in front of it.
        var focus = eye + forward * 10f;
        for (var i = 0; i < lamps.Count; i++)
        {
            var lamp = lamps[i];
            if ((lamp.NightOnly && !lampsOn) || lamp.Range <= 0f || lamp.Intensity <= 0f) continue;
            var position = lamp.Position;
            var distance = Vector3.Distance(position, focus) - lamp.Range;
            if (distance > Reach) continue;
            Insert(lamp, position, distance);
        }
    }

    void Insert(PointLamp lamp, Vector3 position, float score)
    {
        var at = Count;
        while (at > 0 && _scores[at - 1] > score) at--;
        if (at >= Most) return;
        var last = Math.Min(Count, Most - 1);
        for (var j = last; j > at; j--)
        {
            _scores[j] = _scores[j - 1];
            Positions[j] = Positions[j - 1];
            Colors[j] = Colors[j - 1];
            Spots[j] = Spots[j - 1];
        }
        _scores[at] = score;
        Positions[at] = new Vector4(position, 1f / (lamp.Range * lamp.Range));
        var c = lamp.Color;
        Colors[at] = new Vector4(c.R * lamp.Intensity, c.G * lamp.Intensity, c.B * lamp.Intensity, 0f);
        Spots[at] = lamp.SpotAngle > 0f
            ? new Vector4(Vector3.Normalize(lamp.Direction), MathF.Cos(lamp.SpotAngle * 0.5f * MathF.PI / 180f))
            : new Vector4(0f, 0f, 0f, -2f);
        if (Count < Most) Count++;
    }
}
