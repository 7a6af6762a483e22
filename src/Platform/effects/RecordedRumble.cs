namespace PillarPark.Effects;

/// <summary>
/// Rumble without a gamepad driver: it remembers the last <see cref="Kept"/> calls, for tests and headless runs, so a
/// long headless run does not grow a record without end.
/// </summary>
public sealed class RecordedRumble : IRumble
{
    /// <summary>How many of the latest calls are remembered.</summary>
    public const int Kept = 64;

    readonly List<RumbleCall> _calls = new(Kept);

    /// <summary>The latest rumbles asked for, oldest first.</summary>
    public IReadOnlyList<RumbleCall> Calls => _calls;

    public void Rumble(float leftMotor, float rightMotor, float seconds)
    {
        if (_calls.Count == Kept) _calls.RemoveAt(0);
        _calls.Add(new RumbleCall(leftMotor, rightMotor, seconds));
    }
}
