using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>
/// The open-world scene: the gameplay scene with the town's level files, the minimap and compass on the HUD, and a
/// guide path drawn with longer strides to suit its long streets.
/// </summary>
public static class OpenWorldScene
{
    public static IEnumerable<float> Build(Scene scene) =>
        GameplayScene.Build(scene, BuildIndex.OpenWorld, parkInReverse: false, AddMode);

    static void AddMode(GameplayParts parts)
    {
        var map = parts.Scene.CreateObject("Navigation Display").AddComponent<HudNavigationDisplay>();
        // In the left column between the lives pill and the steering control, clear of both.
        map.Corner = MinimapCorner.TopLeft;
        map.MinimapRadius = 0.11f;
        map.MinimapOffset = new Vector2(0, 0.338f);
        map.CompassBarTop = 0.14f;
        map.MapRange = 90;
        var arrows = ZEL_ArrowManager.insance;
        if (arrows == null) return;
        arrows.segmentLength = 1.2f;
        arrows.fadeDistance = 0.8f;
        arrows.speed = 2;
    }
}
