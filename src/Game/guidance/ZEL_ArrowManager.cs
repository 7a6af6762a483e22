using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>
/// The level's guide path: its path points in order, the drawing settings they share, and the advance from point to
/// point as the player's car reaches them.
/// </summary>
/// <remarks>
/// Path points come with the level file and add themselves in file order when they are created. The last point is the
/// goal: reaching it removes the whole path.
/// </remarks>
public sealed class ZEL_ArrowManager : Component
{
    /// <summary>The scene's arrow manager.</summary>
    public static ZEL_ArrowManager? insance;

    /// <summary>The point whose arrow starts at the player now; null until the path starts.</summary>
    public ZEL_ArrowRenderer? ActiveArrowRendere;

    public float segmentLength = 0.5f;
    public float fadeDistance = 0.35f;
    public float speed = 1f;

    /// <summary>The layer of the player's colliders, as the path points compare it.</summary>
    public float TargetLayer = GameLayers.Vehicles;

    /// <summary>The path points in path order.</summary>
    public List<SceneObject> AllRenderesOnGround = [];

    public Template? arrowPrefab;
    public Template? segmentPrefab;

    Transform? _playerTransformPoint;
    bool _handedOver;

    protected override void Created() => insance = this;

    protected override void Destroyed()
    {
        if (insance == this) insance = null;
    }

    protected override void FirstFrame() => HandOverSettings();

    /// <summary>Adds a path point at the end of the path (the level file's order).</summary>
    public void AddPathPoint(ZEL_ArrowRenderer point)
    {
        point.SceneObject.Name = "Path Point " + AllRenderesOnGround.Count;
        AllRenderesOnGround.Add(point.SceneObject);
        _handedOver = false;
    }

    void HandOverSettings()
    {
        if (AllRenderesOnGround.Count < 2 || _handedOver) return;
        _handedOver = true;
        foreach (var point in AllRenderesOnGround)
            Renderer(point)?.SetRendereProperties(segmentLength, fadeDistance, speed, arrowPrefab, segmentPrefab, TargetLayer);
    }

    /// <summary>Starts the path from the player's arrow point (also after a respawn).</summary>
    public void StartRenderingArrows(Transform _playerTransformPoint)
    {
        this._playerTransformPoint = _playerTransformPoint;
        var n = AllRenderesOnGround.Count;
        // One point is a goal with nowhere to lead from: there is no path to draw.
        if (n < 2) return;
        HandOverSettings();
        if (ActiveArrowRendere == null)
        {
            ActiveArrowRendere = Renderer(AllRenderesOnGround[0]);
            ActiveArrowRendere?.SetPostionsGameObject(_playerTransformPoint, AllRenderesOnGround[1].Transform, 0);
        }
        else
        {
            // A respawned car: the point drawing from the old car follows the new one.
            var at = ActiveArrowRendere.rendereindex;
            if (at + 1 < n) ActiveArrowRendere.SetPostionsGameObject(_playerTransformPoint, AllRenderesOnGround[at + 1].Transform, at);
        }
        for (var k = 1; k <= n - 2; k++)
        {
            if (k <= ActiveArrowRendere?.rendereindex) continue;
            Renderer(AllRenderesOnGround[k])?.SetPostionsGameObject(AllRenderesOnGround[k].Transform, AllRenderesOnGround[k + 1].Transform, k);
        }
        Renderer(AllRenderesOnGround[n - 1])?.SetPostionsGameObject(null, null, n - 1);
    }

    /// <summary>The path point at <paramref name="CurrentIndex"/> has been reached by the player.</summary>
    public void SetMeAsTargetArrowRendered(int CurrentIndex)
    {
        var n = AllRenderesOnGround.Count;
        if (CurrentIndex < 0 || CurrentIndex >= n) return;
        if (CurrentIndex + 1 == n)
        {
            foreach (var point in AllRenderesOnGround) point.SetActive(false);
            return;
        }
        for (var k = 0; k < CurrentIndex; k++) AllRenderesOnGround[k].SetActive(false);
        ActiveArrowRendere = Renderer(AllRenderesOnGround[CurrentIndex]);
        ActiveArrowRendere?.SetPostionsGameObject(_playerTransformPoint, AllRenderesOnGround[CurrentIndex + 1].Transform, CurrentIndex);
    }

    static ZEL_ArrowRenderer? Renderer(SceneObject point) => point.GetComponent<ZEL_ArrowRenderer>();
}
