using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Marks the house at the end of a course for level authors; it has no behaviour in play.</summary>
public sealed class ZEL_FinalHouse : Component;
