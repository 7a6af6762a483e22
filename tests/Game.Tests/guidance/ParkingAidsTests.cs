/*
 * Covers the two parking aids from their formulas up to their switches. The beep interval and the
 * wheel path are checked as plain functions; the other tests spawn the car in level 1 and read the
 * components, with a wall placed ahead, reverse selected or the settings panel clicked through.
 * The switches live in ParkingAids, and the store is reopened to see that changes were saved.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Guidance;

/// <summary>Parking sensors beep faster as an obstacle comes closer; guide lines follow the rear wheels in reverse.</summary>
public sealed class ParkingAidsTests : IDisposable
{
    readonly GameWorld _world = new(installGame: true);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Null means silence, as at 3.0. The interval falls from 0.8 at 2.5 to 0.08 at 0.3 and gets no
    /// shorter nearer than that.
    /// </summary>
    [Theory]
    [InlineData(3.0f, null)]
    [InlineData(2.5f, 0.8f)]
    [InlineData(1.4f, 0.46f)]
    [InlineData(0.3f, 0.08f)]
    [InlineData(0.05f, 0.08f)]
    public void BeepInterval_ShortensWithDistance_ToASteadyTone(float distance, float? interval)
    {
        var got = ParkingSensors.BeepInterval(distance);
        Assert.Equal(interval.HasValue, got.HasValue);
        if (interval.HasValue) Assert.Equal(interval.Value, got!.Value, 2);
    }

    [Fact]
    public void Sensors_MeasureAWallAhead_BeepFasterWhenCloser_AndFallSilentWhenSwitchedOff()
    {
        var car = Spawn();
        var sensors = _world.Runtime.FindComponent<ParkingSensors>()!;
        // Half the length ahead of the car's centre is its front bumper, from which the wall
        // distances are set.
        var front = car.Transform.Position + car.Transform.Forward * (car.Spec.Length / 2);
        var wall = _world.Runtime.Instantiate(_world.Runtime.Templates.Find("Wall")!, front + car.Transform.Forward * 2.15f, car.Transform.Rotation);
        _world.Host.Frames(2);
        // The reading is to the wall's near face, so it comes out shorter than the 2.15 between
        // bumper and wall centre. Nothing stands behind the car, which reads as infinity.
        Assert.Equal(2.0f, sensors.Front, 1);
        Assert.True(float.IsPositiveInfinity(sensors.Rear));
        Assert.True(sensors.Panel!.ActiveSelf);
        var far = BeepsInOneSecond(sensors);
        wall.Transform.Position = front + car.Transform.Forward * 0.75f;
        var near = BeepsInOneSecond(sensors);
        Assert.InRange(far, 1, 2);
        Assert.InRange(near, 3, 6);
        Assert.True(near > far + 1, $"{near} beeps near, {far} far");
        ParkingAids.For(_world.Runtime).Sensors = false;
        Assert.Equal(0, BeepsInOneSecond(sensors));
        Assert.False(sensors.Panel.ActiveSelf);
        // The default passed is true, so false can only come from a saved value.
        Assert.False(_world.ReopenStore().Load(ProgressKeys.PARKING_SENSORS, true));
    }

    [Fact]
    public void WheelPath_RunsStraightBack_OrCurvesTowardsTheSideSteered()
    {
        // X is sideways with right positive, and Y is negative behind the car. Zero steering has
        // no turning circle, so the wheel keeps its 0.8 offset and goes the full 5 back. Opposite
        // steering on the opposite wheel must give the mirror image.
        Assert.Equal(new Vector2(0.8f, -5), ReverseGuideLines.WheelPath(2.6f, 0, 0.8f, 5));
        var right = ReverseGuideLines.WheelPath(2.6f, 30, 0.8f, 5);
        var left = ReverseGuideLines.WheelPath(2.6f, -30, -0.8f, 5);
        Assert.True(right.X > 1.5f && right.Y is < 0 and > -5, $"right {right}");
        Assert.Equal(-right.X, left.X, 3);
        Assert.Equal(right.Y, left.Y, 3);
        // The outer wheel's circle is wider than the inner one's, so its line ends further back.
        Assert.True(ReverseGuideLines.WheelPath(2.6f, 30, -0.8f, 5).Y < right.Y);
    }

    [Fact]
    public void GuideLines_ShowOnlyInReverse_BehindTheCar_WhileSwitchedOn()
    {
        var car = Spawn();
        var lines = _world.Runtime.FindComponent<ReverseGuideLines>()!;
        Assert.False(lines.Showing);
        // The aid is on from the start, yet nothing shows until this key has put the car in
        // reverse.
        _world.Host.Input.Tap(Key.G);
        _world.Host.Frames(2);
        Assert.True(lines.Showing);
        // In the car's own space a point behind it has positive Z, with the rear axle at half the
        // wheelbase. The last dash must lie more than 4 beyond that axle and, with the wheels
        // straight, still half a track to the side.
        var last = car.Transform.InverseTransformPoint(lines.Right[^1].Position);
        Assert.True(last.Z > car.Wheelbase / 2 + 4, $"last dash at {last}");
        Assert.Equal(car.Spec.Track / 2, last.X, 1);
        ParkingAids.For(_world.Runtime).GuideLines = false;
        _world.Host.Frames(1);
        Assert.False(lines.Showing);
    }

    [Fact]
    public void InLevelPanel_SwitchesBothAidsMidLevel_UnderTheirStoredKeys_AndShowsWhatIsStored()
    {
        Spawn();
        _world.Host.Until(() => _world.Runtime.Find("HUD Settings") is { ActiveInHierarchy: true }, 180, "HUD shown");
        _world.Host.Click("HUD Settings");
        _world.Host.Until(() => _world.Runtime.Find("Close Settings") is { ActiveInHierarchy: true }, 60, "settings panel open");
        Assert.True(Switch("Sensors Toggle").IsOn);
        Assert.Equal("ON", _world.Runtime.Find("Sensors Toggle Text")!.GetComponent<Text>()!.Content);

        _world.Host.Click("Sensors Toggle");
        _world.Host.Click("Guide Lines Toggle");
        Assert.False(ParkingAids.For(_world.Runtime).Sensors || ParkingAids.For(_world.Runtime).GuideLines);
        var store = _world.ReopenStore();
        Assert.False(store.Load(ProgressKeys.PARKING_SENSORS, true));
        Assert.False(store.Load(ProgressKeys.REVERSE_GUIDE_LINES, true));
        // The setting changes with the click, but the label may need a few frames to catch up.
        _world.Host.Until(() => _world.Runtime.Find("Sensors Toggle Text")!.GetComponent<Text>()!.Content == "OFF", 5, "switch reads OFF");

        _world.Host.Click("Close Settings");
        // "is not" also accepts an object that can't be found, so the wait ends whether the panel
        // is hidden or gone.
        _world.Host.Until(() => _world.Runtime.Find("Close Settings") is not { ActiveInHierarchy: true }, 60, "settings panel closed");
        // Switched on elsewhere (the menu's page) while closed: the panel, opened from the pause card, shows what is stored.
        ParkingAids.For(_world.Runtime).Sensors = true;
        _world.Host.Until(() => _world.Runtime.Find("Settings Button") is { ActiveInHierarchy: true }, 60, "back on the pause card");
        _world.Host.Click("Settings Button");
        _world.Host.Until(() => _world.Runtime.Find("Close Settings") is { ActiveInHierarchy: true }, 60, "settings panel open again");
        // Only the sensors were switched back on; the guide lines must still read off, so the
        // panel has to show each stored value separately.
        Assert.True(Switch("Sensors Toggle").IsOn);
        Assert.False(Switch("Guide Lines Toggle").IsOn);
    }

    Toggle Switch(string name) => _world.Runtime.Find(name)!.GetComponent<Toggle>()!;

    Vehicle Spawn()
    {
        ZEL_Constants.testMode = false;
        ZEL_Constants.CurrentlySelectedLevel = 1;
        _world.Host.Load(BuildIndex.Parking);
        _world.Host.Until(() => VehicleSystem.For(_world.Runtime).Player != null, 60, "car spawned");
        // Half a second passes after the spawn, so measurements start from a car that has had time
        // to settle.
        _world.Host.Frames(30);
        return VehicleSystem.For(_world.Runtime).Player!;
    }

    int BeepsInOneSecond(ParkingSensors sensors)
    {
        // The counter keeps running, so the difference is taken. The call itself moves the world
        // on by 60 frames.
        var before = sensors.Beeps;
        _world.Host.Frames(60);
        return sensors.Beeps - before;
    }
}
