using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Marks the object that holds the on-screen driving controls; it has no behaviour of its own.</summary>
public sealed class ZEL_VHX_CarController_Manger : Component;
