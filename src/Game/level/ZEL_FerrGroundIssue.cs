using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Marks a piece of ground kept for its looks; it has no behaviour.</summary>
public sealed class ZEL_FerrGroundIssue : Component;
