namespace PillarPark.Vehicles;

/// <summary>Engine, gearbox and driven axles of a car.</summary>
public sealed class EngineCurve
{
    public float IdleRpm { get; set; } = 850f;
    public float PeakTorqueRpm { get; set; } = 4200f;

    /// <summary>Peak engine torque in N·m.</summary>
    public float PeakTorque { get; set; } = 230f;

    /// <summary>Engine speed where the torque curve has fallen to <see cref="TorqueAtRedline"/>.</summary>
    public float RedlineRpm { get; set; } = 6500f;

    /// <summary>The rev limiter cuts the fuel above this.</summary>
    public float LimiterRpm { get; set; } = 6700f;

    /// <summary>Torque at idle as a fraction of the peak.</summary>
    public float TorqueAtIdle { get; set; } = 0.65f;

    /// <summary>Torque at the redline as a fraction of the peak.</summary>
    public float TorqueAtRedline { get; set; } = 0.75f;

    /// <summary>Drag torque of a closed throttle at the redline, N·m.</summary>
    public float EngineBrakeTorque { get; set; } = 40f;

    /// <summary>Spin inertia of the engine, kg·m²; seen at the wheels through the gear ratio.</summary>
    public float Inertia { get; set; } = 0.15f;

    public float[] Gears { get; set; } = { 3.4f, 2.0f, 1.4f, 1.05f, 0.85f, 0.7f };
    public float ReverseGear { get; set; } = 3.2f;
    public float FinalDrive { get; set; } = 3.9f;
    public float Efficiency { get; set; } = 0.88f;
    public float UpshiftRpm { get; set; } = 6100f;
    public float DownshiftRpm { get; set; } = 2400f;

    /// <summary>Seconds without drive while the gearbox changes up.</summary>
    public float ShiftTime { get; set; } = 0.25f;

    /// <summary>Reverse is cut above this speed in m/s: backing into a bay should not be a drag race.</summary>
    public float ReverseSpeedLimit { get; set; } = 25f / 3.6f;

    /// <summary>Engine torque at full throttle and <paramref name="rpm"/>.</summary>
    public float Torque(float rpm)
    {
        if (rpm <= IdleRpm) return PeakTorque * TorqueAtIdle;
        if (rpm <= PeakTorqueRpm)
        {
            var t = (rpm - IdleRpm) / (PeakTorqueRpm - IdleRpm);
            return PeakTorque * (TorqueAtIdle + (1f - TorqueAtIdle) * t * (2f - t));
        }
        if (rpm >= LimiterRpm) return 0f;
        var u = MathF.Min(1f, (rpm - PeakTorqueRpm) / (RedlineRpm - PeakTorqueRpm));
        return PeakTorque * (1f + (TorqueAtRedline - 1f) * u * u);
    }
}
