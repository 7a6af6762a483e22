using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>What every gameplay scene has besides the level: the ways out with the pause screen, the ads and "Loading".</summary>
public static class GameplayFlow
{
    /// <summary>
    /// Call after the HUD and the outcome screens are built on <paramref name="canvas"/>; <paramref name="hideWhilePaused"/>
    /// (the on-screen driving controls, when the scene has them) are deactivated while paused.
    /// </summary>
    public static void Add(Scene scene, SceneObject canvas, int menuSceneIndex, SceneObject? hideWhilePaused)
    {
        PauseScreenBuilder.Add(scene, canvas, menuSceneIndex, hideWhilePaused == null ? [] : [hideWhilePaused]);
        AdvertisementBuilder.Add(scene);
        LoadingScreenBuilder.Add(scene, PauseScreenBuilder.LevelScreens);
    }
}
