using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>A candidate start pose of an open-world level, offered to the gameplay manager on its first frame.</summary>
public sealed class ZEL_VHX_RandomSpawnPoint : Component
{
    public Color GizmosColor = Color.Green;
    public float GizmosSize = 0.25f;
    public SceneObject? Arrow;

    protected override void FirstFrame()
    {
        var manager = ZEL_VHX_GamePlayManger.instance;
        if (Alive(manager)) manager!.RandomStartPointForOpenWorld.Add(Transform);
        Arrow?.SetActive(false);
    }
}
