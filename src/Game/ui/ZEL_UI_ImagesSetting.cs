using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// Sizes every active image of the loaded scenes that shows a sprite to the sprite's own pixel size; images without a
/// sprite keep theirs. A layout tool: the game's builders size their images themselves, so no scene calls it.
/// </summary>
public sealed class ZEL_UI_ImagesSetting : Component
{
    readonly List<Image> _images = new();

    /// <summary>Native size for every active image with a sprite.</summary>
    public void SetAllImagesToNativeSizes()
    {
        _images.Clear();
        if (SceneObject.Scene is { } scene) Collect(scene);
        if (Runtime.Scenes.Persistent != SceneObject.Scene) Collect(Runtime.Scenes.Persistent);
        foreach (var image in _images)
            if (image.Sprite != null) image.SetNativeSize();
        _images.Clear();
    }

    void Collect(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (roots[i].ActiveInHierarchy) roots[i].GetComponentsInChildren(_images);
    }
}
