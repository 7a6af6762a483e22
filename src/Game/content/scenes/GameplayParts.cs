using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>What the common gameplay scene has built by the time a mode adds its own parts to it.</summary>
public sealed record GameplayParts(Scene Scene, ZEL_VHX_GamePlayManger Manager, ZEL_VHX_GUI_Manager Hud,
    ZEL_Level_Manager Loader, SceneObject Canvas, SceneObject DrivingControls);
