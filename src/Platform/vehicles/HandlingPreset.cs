namespace PillarPark.Vehicles;

/// <summary>
/// How a car handles: grip, steering and driver aids. Preset 0 is simulation, 1 racing and 2 drift.
/// </summary>
public sealed record HandlingPreset
{
    /// <summary>Multiplies every tyre's grip.</summary>
    public float Grip { get; init; } = 1f;

    /// <summary>Multiplies the rear tyres' sideways grip on top of <see cref="Grip"/>; below 1 the tail steps out.</summary>
    public float RearSidewaysGrip { get; init; } = 1f;

    /// <summary>Full lock of the bicycle model at walking pace, in degrees.</summary>
    public float SteerLock { get; init; } = 35f;

    /// <summary>Speed in m/s above 3 m/s at which the lock has halved.</summary>
    public float SteerSpeedReference { get; init; } = 15f;

    /// <summary>How fast the front wheels turn, rad/s.</summary>
    public float SteerRate { get; init; } = 2.5f;

    public bool AntiLock { get; init; } = true;
    public bool TractionControl { get; init; } = true;

    /// <summary>Rear sideways grip while the hand brake is pulled, as a fraction.</summary>
    public float HandBrakeSidewaysGrip { get; init; } = 1f;

    /// <summary>Multiplies the anti-roll bars.</summary>
    public float AntiRoll { get; init; } = 1f;

    /// <summary>Share of the drive torque sent to the rear axle when the car drives all wheels, or -1 to keep the car's layout.</summary>
    public float RearDriveShare { get; init; } = -1f;

    /// <summary>Multiplies the engine's torque.</summary>
    public float Power { get; init; } = 1f;

    public static HandlingPreset Simulation { get; } = new();

    public static HandlingPreset Racing { get; } = new()
    {
        Grip = 1.15f, SteerRate = 3.2f, SteerSpeedReference = 18f, AntiRoll = 1.5f, Power = 1.15f,
    };

    public static HandlingPreset Drift { get; } = new()
    {
        Grip = 1f, RearSidewaysGrip = 0.78f, SteerLock = 45f, SteerSpeedReference = 24f, SteerRate = 3.5f,
        TractionControl = false, HandBrakeSidewaysGrip = 0.45f, RearDriveShare = 1f, Power = 1.25f,
    };

    /// <summary>The preset of a number: 0 simulation, 1 racing, 2 drift; other numbers give simulation.</summary>
    public static HandlingPreset Of(int number) => number switch
    {
        1 => Racing,
        2 => Drift,
        _ => Simulation,
    };
}
