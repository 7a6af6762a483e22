using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Lets its object start active, so its components are made, and hides it from its first frame on.</summary>
public sealed class ZEL_DisableGameObject : Component
{
    protected override void FirstFrame() => SceneObject.SetActive(false);
}
