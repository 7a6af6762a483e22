using System.Numerics;

namespace PillarPark.Game;

/// <summary>
/// One drive of a level: the player's car pose at every physics step from the moment it was placed to the park, with
/// how the level went. Poses are kept exactly as the physics left them, so a replay shows them to the bit.
/// </summary>
public sealed class RunRecording
{
    /// <summary>Seconds between two samples: one physics step.</summary>
    public const float Step = 0.02f;

    public RunRecording(string folder, int level)
    {
        Folder = folder;
        Level = level;
    }

    public string Folder { get; }
    public int Level { get; }

    /// <summary>Touches used on the way.</summary>
    public int Touches { get; set; }

    public List<Vector3> Positions { get; } = [];
    public List<Quaternion> Rotations { get; } = [];

    public int Count => Positions.Count;

    /// <summary>Length of the drive in seconds of game time.</summary>
    public float Seconds => Math.Max(0, Count - 1) * Step;

    public void Add(Vector3 position, Quaternion rotation)
    {
        Positions.Add(position);
        Rotations.Add(rotation);
    }

    /// <summary>A pass with fewer touches is better; with as many, the faster one.</summary>
    public bool IsBetterThan(RunRecording? other) =>
        other == null || Touches < other.Touches || (Touches == other.Touches && Count < other.Count);

    /// <summary>A drive's time as the level buttons show it, "0:24.6".</summary>
    public static string Clock(float seconds) =>
        ((int)seconds / 60) + ":" + (seconds % 60).ToString("00.0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The pose <paramref name="seconds"/> into the drive, between the two samples around it; held at the ends.</summary>
    public void PoseAt(float seconds, out Vector3 position, out Quaternion rotation)
    {
        if (Count == 0)
        {
            position = Vector3.Zero;
            rotation = Quaternion.Identity;
            return;
        }
        var at = Math.Clamp(seconds / Step, 0, Count - 1);
        var i = (int)at;
        var next = Math.Min(i + 1, Count - 1);
        var f = at - i;
        if (f <= 0 || next == i)
        {
            position = Positions[i];
            rotation = Rotations[i];
            return;
        }
        position = Vector3.Lerp(Positions[i], Positions[next], f);
        rotation = Quaternion.Slerp(Rotations[i], Rotations[next], f);
    }
}
