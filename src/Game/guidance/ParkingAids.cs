using PillarPark.Engine;
using PillarPark.Storage;

namespace PillarPark.Game;

/// <summary>
/// The parking aids' switches, kept in the progress store ("PARKING_SENSORS", "REVERSE_GUIDE_LINES", both on by
/// default) and read by the sensors and guide lines every frame without touching the store.
/// </summary>
public sealed class ParkingAids : IRuntimeSystem
{
    readonly ProgressStore _store;
    bool _sensors;
    bool _guideLines;

    ParkingAids(ProgressStore store)
    {
        _store = store;
        _sensors = store.Load(ProgressKeys.PARKING_SENSORS, true);
        _guideLines = store.Load(ProgressKeys.REVERSE_GUIDE_LINES, true);
    }

    /// <summary>The switches of <paramref name="runtime"/>, loaded from its store the first time.</summary>
    public static ParkingAids For(Runtime runtime) =>
        runtime.System<ParkingAids>() ?? runtime.AddSystem(new ParkingAids(GameServices.For(runtime).Store));

    /// <summary>Parking sensors: beeps and distance bars.</summary>
    public bool Sensors
    {
        get => _sensors;
        set
        {
            _sensors = value;
            _store.Save(ProgressKeys.PARKING_SENSORS, value);
        }
    }

    /// <summary>Guide lines behind the car while the gear is on R.</summary>
    public bool GuideLines
    {
        get => _guideLines;
        set
        {
            _guideLines = value;
            _store.Save(ProgressKeys.REVERSE_GUIDE_LINES, value);
        }
    }
}
