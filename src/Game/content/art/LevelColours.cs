/*
 * Keeps a fixed palette of red, green and blue parts between 0 and 1, with a fourth part, alpha,
 * given only for the last three entries.
 */
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>The game's colours: bright, clean, low-poly.</summary>
static class LevelColours
{
    /// <summary>
    /// RoadTileIcons has its own, slightly darker Asphalt (0.25, 0.27, 0.32), so a change here does
    /// not reach the tile pictures.
    /// </summary>
    public static readonly Color Asphalt = new(0.30f, 0.31f, 0.34f);
    public static readonly Color Concrete = new(0.66f, 0.66f, 0.64f);
    public static readonly Color Cobbles = new(0.55f, 0.50f, 0.46f);
    public static readonly Color Grass = new(0.38f, 0.64f, 0.30f);
    public static readonly Color Water = new(0.20f, 0.45f, 0.62f);
    public static readonly Color Pavement = new(0.78f, 0.76f, 0.72f);
    public static readonly Color Kerb = new(0.86f, 0.86f, 0.84f);
    public static readonly Color LineWhite = new(0.96f, 0.96f, 0.94f);
    public static readonly Color LineYellow = new(0.98f, 0.80f, 0.18f);
    public static readonly Color ConeOrange = new(1f, 0.45f, 0.08f);
    public static readonly Color BarrierRed = new(0.90f, 0.16f, 0.16f);
    public static readonly Color Wall = new(0.82f, 0.80f, 0.76f);
    public static readonly Color Metal = new(0.70f, 0.72f, 0.76f);
    public static readonly Color Tyre = new(0.10f, 0.10f, 0.11f);
    public static readonly Color Glass = new(0.16f, 0.22f, 0.30f);
    public static readonly Color Leaf = new(0.26f, 0.56f, 0.24f);
    public static readonly Color Bark = new(0.45f, 0.30f, 0.18f);
    public static readonly Color Soil = new(0.36f, 0.25f, 0.17f);
    public static readonly Color Gold = new(1f, 0.80f, 0.16f);
    /// <summary>
    /// The alpha of 0.35 needs a material that blends: Look.Glow sets Transparent, while Look.Paint
    /// does not.
    /// </summary>
    public static readonly Color FinishGreen = new(0.20f, 0.90f, 0.40f, 0.35f);
    public static readonly Color FinishGoal = new(1f, 0.85f, 0.20f, 0.35f);
    /// <summary>
    /// At 0.25 this lets more of the scene through than the two finish colours at 0.35.
    /// </summary>
    public static readonly Color Checkpoint = new(0.25f, 0.60f, 1f, 0.25f);
}
