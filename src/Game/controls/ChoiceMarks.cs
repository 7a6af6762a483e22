using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>The markers of a row of choices: exactly the chosen one's is shown.</summary>
public sealed class ChoiceMarks : Component
{
    public SceneObject[] Marks = [];

    /// <summary>Shows the marker of choice <paramref name="index"/> and hides the others; an index out of range hides all.</summary>
    public void Select(int index)
    {
        for (var i = 0; i < Marks.Length; i++) Marks[i].SetActive(i == index);
    }
}
