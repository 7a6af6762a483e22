using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>
/// The player's field of view: a trigger child of every player vehicle, switched on only in chase levels, where the
/// opponents inside it show their health bars.
/// </summary>
public sealed class ZEL_VHX_FOV_Collider : Component;
