using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>One pool of the object pool: copies of a template, made when the scene starts.</summary>
public sealed class ObjectToPool
{
    /// <summary>The copies, in the order they were made.</summary>
    public List<SceneObject> pooledObjects = [];

    public Template? objectToPool;

    public int amountToPool;
}
