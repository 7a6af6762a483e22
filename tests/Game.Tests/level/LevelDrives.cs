/*
 * Holds the routes that the winnability test steers through the shipped levels, as one lookup from
 * mode folder and level number to a list of legs. ShippedLevelsTests gets the folder from
 * GameplayScene.Folder and hands the result to an Autopilot, which works through the legs until
 * the level ends or the touches run out. Points are in level coordinates, so moving a bay, a wall
 * or the start in a level file means its route has to be worked out again. Nothing is shared
 * between calls, because the matching arm builds a new array.
 */
using System.Numerics;

namespace PillarPark.Game.Tests.Level;

/// <summary>The computed drive that proves each shipped level winnable, leg by leg (x, z on the ground).</summary>
static class LevelDrives
{
    /// <summary>
    /// The flag of a leg tells backing (true) from driving forward, and forward runs towards
    /// negative z. In the routes with two legs the second begins at the point where the first ends,
    /// such as (0, -26) in ReverseParking 2. Bends are sampled curves: Parking 2 turns on a circle
    /// of radius 6 around (-6, -12) in steps of 11.25 degrees, so its first bend point is x = -6 +
    /// 6 cos 11.25° = -0.115 and z = -12 - 6 sin 11.25° = -13.171. A pair without a route throws,
    /// so a newly listed level cannot pass unnoticed.
    /// </summary>
    public static Autopilot.Leg[] Of(string folder, int level) => (folder, level) switch
    {
        ("Parking", 1) => [new Autopilot.Leg(false, 4f, new(0f, -2f), new(0f, -22f))],
        ("Parking", 2) => [new Autopilot.Leg(false, 3.5f, new(0f, -2f), new(0f, -12f), new(-0.115f, -13.171f), new(-0.457f, -14.296f), new(-1.011f, -15.333f), new(-1.757f, -16.243f), new(-2.667f, -16.989f), new(-3.704f, -17.543f), new(-4.829f, -17.885f), new(-6.0f, -18.0f), new(-13f, -18f))],
        ("Parking", 3) => [new Autopilot.Leg(false, 3f, new(0f, -2f), new(1.5f, -7f), new(2f, -12f), new(1.885f, -13.171f), new(1.543f, -14.296f), new(0.989f, -15.333f), new(0.243f, -16.243f), new(-0.667f, -16.989f), new(-1.704f, -17.543f), new(-2.829f, -17.885f), new(-4.0f, -18.0f), new(-10.5f, -18f))],
        ("Parking", 4) => [new Autopilot.Leg(false, 3.5f, new(0f, -2f), new(0f, -18f), new(0.115f, -19.171f), new(0.457f, -20.296f), new(1.011f, -21.333f), new(1.757f, -22.243f), new(2.667f, -22.989f), new(3.704f, -23.543f), new(4.829f, -23.885f), new(6.0f, -24.0f), new(26f, -24f))],
        ("Parking", 5) => [new Autopilot.Leg(false, 3f, new(0f, -2f), new(0f, -8f), new(3f, -15f), new(3f, -25f))],
        ("Parking", 6) => [new Autopilot.Leg(false, 3f, new(0f, -2f), new(0f, -14.5f), new(-0.051f, -15.283f), new(-0.204f, -16.053f), new(-0.457f, -16.796f), new(-0.804f, -17.5f), new(-1.24f, -18.153f), new(-1.757f, -18.743f), new(-2.347f, -19.26f), new(-3.0f, -19.696f), new(-7f, -22f))],
        ("Parking", 7) => [new Autopilot.Leg(false, 3f, new(0f, -2f), new(0f, -7f), new(0.68f, -8f), new(1.293f, -9f), new(1.78f, -10f), new(2.092f, -11f), new(2.2f, -12f), new(2.092f, -13f), new(1.78f, -14f), new(1.293f, -15f), new(0.68f, -16f), new(0.0f, -17f), new(-0.68f, -18f), new(-1.293f, -19f), new(-1.78f, -20f), new(-2.092f, -21f), new(-2.2f, -22f), new(-2.092f, -23f), new(-1.78f, -24f), new(-1.293f, -25f), new(-0.68f, -26f), new(-0.0f, -27f), new(0.68f, -28f), new(1.293f, -29f), new(1.78f, -30f), new(2.092f, -31f), new(2.2f, -32f), new(2.092f, -33f), new(1.78f, -34f), new(1.293f, -35f), new(0.68f, -36f), new(0.0f, -37f), new(0f, -44f))],
        ("Parking", 8) => [new Autopilot.Leg(false, 2.5f, new(0f, -2f), new(0f, -12f), new(0.135f, -13.3f), new(0.525f, -14.6f), new(1.134f, -15.9f), new(1.9f, -17.2f), new(2.75f, -18.5f), new(3.6f, -19.8f), new(4.366f, -21.1f), new(4.975f, -22.4f), new(5.365f, -23.7f), new(5.5f, -25.0f), new(5.5f, -27f))],
        ("Parking", 9) => [new Autopilot.Leg(false, 3f, new(0f, -2f), new(0f, -24f), new(1.2f, -29f), new(1.2f, -35f))],
        ("Parking", 10) => [new Autopilot.Leg(false, 3.5f, new(0f, -2f), new(0f, -36f))],
        ("Parking", 11) => [new Autopilot.Leg(false, 3f, new(0f, -2f), new(0f, -18f), new(0.096f, -18.975f), new(0.381f, -19.913f), new(0.843f, -20.778f), new(1.464f, -21.536f), new(2.222f, -22.157f), new(3.087f, -22.619f), new(4.025f, -22.904f), new(5.0f, -23.0f), new(26f, -23f))],
        ("Parking", 12) => [new Autopilot.Leg(false, 3f, new(0f, -2f), new(0f, -35f), new(0.096f, -35.975f), new(0.381f, -36.913f), new(0.843f, -37.778f), new(1.464f, -38.536f), new(2.222f, -39.157f), new(3.087f, -39.619f), new(4.025f, -39.904f), new(5.0f, -40.0f), new(11f, -40f))],
        ("ReverseParking", 1) => [new Autopilot.Leg(true, 2.5f, new(0f, 2f), new(0f, 17f))],
        ("ReverseParking", 2) => [new Autopilot.Leg(false, 4f, new(0f, -2f), new(0f, -26f)), new Autopilot.Leg(true, 2.2f, new(0f, -26f), new(0f, -25f), new(0.096f, -24.025f), new(0.381f, -23.087f), new(0.843f, -22.222f), new(1.464f, -21.464f), new(2.222f, -20.843f), new(3.087f, -20.381f), new(4.025f, -20.096f), new(5.0f, -20.0f), new(11.5f, -20f))],
        ("ReverseParking", 3) => [new Autopilot.Leg(false, 4f, new(0f, -2f), new(0f, -26.5f)), new Autopilot.Leg(true, 2f, new(0f, -26.5f), new(0f, -25.5f), new(0.586f, -24.622f), new(0.843f, -23.778f), new(1.258f, -23.0f), new(1.818f, -22.318f), new(2.5f, -21.758f), new(3.278f, -21.343f), new(4.122f, -21.086f), new(5.0f, -21.0f), new(11.5f, -21f))],
        ("ReverseParking", 4) => [new Autopilot.Leg(true, 2f, new(0f, 2f), new(0f, 8f), new(1f, 13f), new(2f, 18f), new(2f, 31f))],
        ("ReverseParking", 5) => [new Autopilot.Leg(true, 2f, new(0f, 2f), new(0f, 5f), new(1.5f, 10f), new(1.5f, 18f))],
        ("ReverseParking", 6) => [new Autopilot.Leg(false, 3.5f, new(0f, -2f), new(0f, -18f), new(2.2f, -26f), new(2.2f, -31f)), new Autopilot.Leg(true, 1.6f, new(2.2f, -31f), new(2.281f, -30.17f), new(2.515f, -29.34f), new(2.88f, -28.51f), new(3.34f, -27.68f), new(3.85f, -26.85f), new(4.36f, -26.02f), new(4.82f, -25.19f), new(5.185f, -24.36f), new(5.419f, -23.53f), new(5.5f, -22.7f), new(5.5f, -21.5f))],
        ("ReverseParking", 7) => [new Autopilot.Leg(false, 3f, new(0f, -2f), new(1.5f, -12f), new(1.8f, -27.5f)), new Autopilot.Leg(true, 1.8f, new(1.8f, -27.5f), new(1.6f, -26.5f), new(1.519f, -25.681f), new(1.28f, -24.893f), new(0.892f, -24.167f), new(0.37f, -23.53f), new(-0.267f, -23.008f), new(-0.993f, -22.62f), new(-1.781f, -22.381f), new(-2.6f, -22.3f), new(-7f, -22.3f))],
        ("ReverseParking", 8) => [new Autopilot.Leg(false, 3f, new(0f, -2f), new(0f, -38f)), new Autopilot.Leg(true, 1.8f, new(0f, -38f), new(0f, -37.5f), new(-0.135f, -36.634f), new(-0.533f, -35.321f), new(-1.18f, -34.111f), new(-2.05f, -33.05f), new(-3.111f, -32.18f), new(-4.321f, -31.533f), new(-5.634f, -31.135f), new(-7.0f, -31.0f), new(-15f, -31f))],
        _ => throw new ArgumentOutOfRangeException(nameof(level), $"{folder} level {level} has no drive"),
    };
}
