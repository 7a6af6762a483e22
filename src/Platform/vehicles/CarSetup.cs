namespace PillarPark.Vehicles;

/// <summary>
/// The physical build of a car: size, mass, wheels, suspension, brakes and engine. The car's origin is on the ground
/// under the middle of the car at rest; forward is -Z.
/// </summary>
public sealed class CarSetup
{
    public string Name { get; set; } = "Car";
    public float Mass { get; set; } = 1400f;

    /// <summary>The silhouette it is drawn with.</summary>
    public BodyStyle Body { get; set; }

    public float Length { get; set; } = 4.2f;
    public float Width { get; set; } = 1.8f;

    /// <summary>Height of the lower body from its underside to the belt line.</summary>
    public float BodyHeight { get; set; } = 0.75f;

    /// <summary>Height of the cabin above the belt line (0 for none).</summary>
    public float CabinHeight { get; set; } = 0.55f;

    /// <summary>Cabin length as a fraction of the car's length.</summary>
    public float CabinLength { get; set; } = 0.5f;

    /// <summary>Cabin centre ahead of the car's centre, metres (negative: behind).</summary>
    public float CabinOffset { get; set; } = -0.1f;

    public float GroundClearance { get; set; } = 0.18f;
    public float Wheelbase { get; set; } = 2.6f;
    public float Track { get; set; } = 1.56f;
    public float WheelRadius { get; set; } = 0.33f;
    public float WheelWidth { get; set; } = 0.22f;
    public float WheelMass { get; set; } = 20f;

    /// <summary>Centre of mass above the ground at rest.</summary>
    public float CenterOfMassHeight { get; set; } = 0.5f;

    /// <summary>Centre of mass ahead of the middle of the wheelbase.</summary>
    public float CenterOfMassAhead { get; set; } = 0.1f;

    public float SuspensionTravel { get; set; } = 0.25f;

    /// <summary>Ride frequency in Hz (road cars 1 to 2).</summary>
    public float RideFrequency { get; set; } = 1.5f;

    /// <summary>Damping ratio per corner (0.3 to 0.5 for road cars).</summary>
    public float DampingRatio { get; set; } = 0.35f;

    public float AntiRollFront { get; set; } = 12000f;
    public float AntiRollRear { get; set; } = 8000f;

    /// <summary>Tyre μ on dry asphalt.</summary>
    public float TyreGrip { get; set; } = 1f;

    /// <summary>Total service brake torque of all wheels, N·m.</summary>
    public float BrakeTorque { get; set; } = 5800f;

    /// <summary>Fraction of the brake torque on the front axle.</summary>
    public float FrontBrakeBias { get; set; } = 0.62f;

    /// <summary>Hand brake torque per rear wheel, N·m.</summary>
    public float HandBrakeTorque { get; set; } = 2500f;

    /// <summary>0 front-wheel drive, 1 rear-wheel drive, between: all wheels with that rear share.</summary>
    public float RearDriveShare { get; set; }

    /// <summary>Aerodynamic drag as ½ρ·Cd·A, in N per (m/s)².</summary>
    public float DragArea { get; set; } = 0.42f;

    public EngineCurve Engine { get; set; } = new();

    /// <summary>A five-door hatchback, front-wheel drive: the default car.</summary>
    public static CarSetup Hatchback() => new() { Name = "Hatchback" };

    public static CarSetup Sedan() => new()
    {
        Name = "Sedan", Body = BodyStyle.Saloon, Mass = 1500f, Length = 4.7f, Wheelbase = 2.8f, CabinLength = 0.45f, CabinHeight = 0.5f,
        Engine = new EngineCurve { PeakTorque = 260f },
    };

    public static CarSetup Pickup() => new()
    {
        Name = "Pickup", Body = BodyStyle.Pickup, Mass = 1900f, Length = 5.2f, Width = 1.9f, Wheelbase = 3.1f, Track = 1.62f, WheelRadius = 0.38f,
        GroundClearance = 0.26f, BodyHeight = 0.85f, CabinHeight = 0.6f, CabinLength = 0.38f, CabinOffset = 0.55f,
        CenterOfMassHeight = 0.65f, RideFrequency = 1.4f, RearDriveShare = 0.6f, BrakeTorque = 7800f, DragArea = 0.6f,
        Engine = new EngineCurve { PeakTorque = 380f, PeakTorqueRpm = 3000f, RedlineRpm = 5200f, LimiterRpm = 5400f, UpshiftRpm = 4900f, DownshiftRpm = 1900f, FinalDrive = 3.7f },
    };

    public static CarSetup SportsCar() => new()
    {
        Name = "Sports car", Body = BodyStyle.Sports, Mass = 1350f, Length = 4.4f, Width = 1.9f, Wheelbase = 2.5f, Track = 1.62f, WheelRadius = 0.34f,
        GroundClearance = 0.12f, BodyHeight = 0.62f, CabinHeight = 0.42f, CabinLength = 0.42f, CenterOfMassHeight = 0.42f,
        RideFrequency = 1.9f, RearDriveShare = 1f, TyreGrip = 1.1f, BrakeTorque = 7000f, DragArea = 0.36f,
        AntiRollFront = 16000f, AntiRollRear = 12000f,
        Engine = new EngineCurve
        {
            PeakTorque = 420f, PeakTorqueRpm = 5000f, RedlineRpm = 7400f, LimiterRpm = 7600f, UpshiftRpm = 7100f, DownshiftRpm = 3200f,
            Gears = new[] { 3.2f, 2.1f, 1.5f, 1.15f, 0.92f, 0.75f }, FinalDrive = 3.6f,
        },
    };

    public static CarSetup Van() => new()
    {
        Name = "Van", Body = BodyStyle.Van, Mass = 2100f, Length = 5.0f, Width = 1.95f, Wheelbase = 3.0f, Track = 1.68f, WheelRadius = 0.35f,
        GroundClearance = 0.2f, BodyHeight = 1.0f, CabinHeight = 0.9f, CabinLength = 0.8f, CabinOffset = -0.3f,
        CenterOfMassHeight = 0.75f, RideFrequency = 1.4f, BrakeTorque = 8200f, DragArea = 0.75f,
        Engine = new EngineCurve { PeakTorque = 340f, PeakTorqueRpm = 2500f, RedlineRpm = 4800f, LimiterRpm = 5000f, UpshiftRpm = 4500f, DownshiftRpm = 1700f },
    };
}
