using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>The three star marks on a level button, showing what the recorder holds for the button's level.</summary>
public sealed class LevelStarRow : Component
{
    public SceneObject?[] Stars = new SceneObject?[3];

    /// <summary>Shows the stars recorded for <paramref name="levelNumber"/>; none without a recorder in the scene.</summary>
    public void Show(int levelNumber)
    {
        bool first = false, second = false, third = false;
        var recorder = ZEL_LevelInfoSaverAndLoader.instance;
        if (Alive(recorder)) recorder!.StartsForMenuLevelButton(levelNumber, out first, out second, out third);
        Stars[0]?.SetActive(first);
        Stars[1]?.SetActive(second);
        Stars[2]?.SetActive(third);
    }
}
