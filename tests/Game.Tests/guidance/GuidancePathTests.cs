/*
 * Tests the guide path at three scales: the fade formula alone, one point drawing towards an end
 * that the test moves, and the whole chain in a loaded level with the autopilot driving. LonePoint
 * supplies the single point for the arc and trigger tests, built from the game's templates without
 * loading a level. The chain test reads its points from the arrow manager and checks which are
 * active as the car passes them.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Game.Tests.Level;
using PillarPark.Vehicles;

namespace PillarPark.Game.Tests.Guidance;

/// <summary>The guide path: its arcs and fading, the pool of segments, and the path advancing as the car drives it.</summary>
public sealed class GuidancePathTests : IDisposable
{
    readonly GameWorld _world = new(installGame: true);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The fade is the distance to the nearer end divided by 0.25 and held between 0 and 1. At 0.1
    /// that is 0.1 / 0.25 = 0.4; at 3.8 only 0.05 is left before 3.85, giving 0.2; at 3.9 the rest
    /// is negative and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.4f)]
    [InlineData(3.8f, 0.2f)]
    [InlineData(3.9f, 0f)]
    [InlineData(2f, 1f)]
    public void Fade_OfASegment_AlongA42MetreArc(float along, float opacity)
    {
        // fadeMax 0.25 and fadeDistance 0.35 on an arc of 4.2 m.
        Assert.Equal(opacity, ZEL_ArrowRenderer.Fade(along, 4.2f - 0.35f - along, 0.25f), 3);
    }

    [Fact]
    public void Arc_Of42Metres_IsOneStripOfNineChevrons_FadedAtItsEnds_LaidOutAgainOnlyWhenAnEndMoves()
    {
        var (point, end) = LonePoint(new Vector3(0, 0, -4.2f));
        // Nine here and five after the end moves both fit floor(length / 0.5) + 1, with the 0.5
        // passed in LonePoint: 4.2 / 0.5 gives 8 + 1 and 2 / 0.5 gives 4 + 1.
        Assert.Equal(9, point.ActiveSegments);
        // The end lies at z = -4.2 but the head at local +4.2, so the point has been turned until
        // its +Z axis runs to the end. The row positions below are measured along that axis.
        Assert.Equal(new Vector3(0, 0, 4.2f), point.ArrowHead!.LocalPosition, new Vector3Comparer(0.01f));
        var mesh = point.Strip!.Mesh!;
        // Rows at the start, after the fade in (fadeMax 0.25), before the fade out and at d - fadeDistance.
        float[] along = [0, 0.25f, 3.6f, 3.85f];
        float[] opacity = [0, 1, 1, 0];
        // Each row has two vertices, hence k * 2. The last row sits at 4.2 - 0.35 = 3.85 and the
        // one before it at 3.85 - 0.25 = 3.6.
        for (var k = 0; k < 4; k++)
        {
            Assert.Equal(along[k], mesh.Positions[k * 2].Z, 2);
            Assert.Equal(opacity[k], mesh.Colors![k * 2].A, 2);
        }
        // Two children for nine chevrons: they share one strip instead of having an object each.
        Assert.Equal(2, point.Transform.Children.Count);

        // Still ends: the geometry stays, the chevrons slide on towards the end at one spacing a second.
        var version = mesh.Version;
        var material = point.Strip.Material!;
        var (offset, time) = (material.TextureOffset.Y, _world.Runtime.Clock.GameTime);
        _world.Host.Frames(5);
        Assert.Equal(version, mesh.Version);
        var slid = offset - material.TextureOffset.Y;
        var elapsed = _world.Runtime.Clock.GameTime - time;
        // The offset may wrap, so only the fraction is compared. Falling 0.08 from 0.05 to a
        // wrapped 0.97 gives -0.92, and subtracting its floor of -1 gives 0.08 again. This holds
        // only while less than a second passes.
        Assert.Equal(elapsed, slid - MathF.Floor(slid), 3);

        end.Position = new Vector3(0, 0, -2);
        _world.Host.Frames(1);
        Assert.NotEqual(version, mesh.Version);
        Assert.Equal(5, point.ActiveSegments);
        // Position 6 opens the fourth row, which must follow the new length. The mesh object
        // itself is kept and refilled, so its version changes but not its identity.
        Assert.Equal(2 - 0.35f, mesh.Positions[6].Z, 2);
        Assert.Same(mesh, point.Strip.Mesh);
    }

    [Fact]
    public void Path_OfTheLLane_StartsAsAChain_PointsBehindVanish_AndTheLastPointRemovesIt()
    {
        ZEL_Constants.testMode = false;
        ZEL_Constants.CurrentlySelectedLevel = 4;
        _world.Host.Load(BuildIndex.Parking);
        _world.Host.Until(() => VehicleSystem.For(_world.Runtime).Player != null, 60, "car spawned");
        _world.Host.Frames(2);
        var manager = ZEL_ArrowManager.insance!;
        var points = manager.AllRenderesOnGround.Select(p => p.GetComponent<ZEL_ArrowRenderer>()!).ToArray();
        Assert.Equal(4, points.Length);
        Assert.Equal(["Path Point 0", "Path Point 1", "Path Point 2", "Path Point 3"], points.Select(p => p.Name));
        // The last point has no next point to draw towards, so three of the four draw.
        Assert.Equal([true, true, true, false], points.Select(p => p.Drawing));
        var car = VehicleSystem.For(_world.Runtime).Player!;
        var arrowPoint = car.Transform.FindDeep("Arrow Point")!;
        Assert.Equal(arrowPoint.Position, points[0].Transform.Position, new Vector3Comparer(0.01f));

        var pilot = new Autopilot(_world.Host);
        var route = LevelRoute.Plan(_world.Runtime, car, reverse: false);
        pilot.Drive(route, () => car.Transform.Position.X > 3);
        // Past point 1 and 2: the points behind are gone and point 2 draws from the car to the goal.
        Assert.Equal([false, false, true, true], points.Select(p => p.SceneObject.ActiveSelf));
        Assert.Same(points[2], manager.ActiveArrowRendere);
        // It follows the car as drawn last frame.
        Assert.Equal(arrowPoint.Position, points[2].Transform.Position, new Vector3Comparer(0.2f));
        // Drive begins the route anew, but the autopilot steers from the nearest place on a leg's
        // path, so the car carries on from where it stands.
        pilot.Drive(route, () => ZEL_VHX_GamePlayManger.LevelEnded);
        _world.Host.Until(() => points.All(p => !p.SceneObject.ActiveSelf), 120, "path removed at the goal");
    }

    [Fact]
    public void PathPoint_IgnoresCollidersOfOtherLayers_AndReportsThePlayerOnce()
    {
        var (point, _) = LonePoint(new Vector3(0, 0, -6));
        var trigger = point.GetComponent<Physics.BoxCollider>()!;
        var stranger = _world.Runtime.CreateObject("Stranger");
        // Kinematic, so the body stays where the test puts it and doesn't fall.
        stranger.AddComponent<Physics.RigidBody>().IsKinematic = true;
        stranger.AddComponent<Physics.BoxCollider>();
        stranger.Transform.Position = new Vector3(0, 1, 0);
        _world.Host.Frames(3);
        Assert.True(trigger.IsEnabled);
        // The layer changes and the body is moved 30 away before it returns, so that coming back
        // counts as a fresh entry into the trigger. The trigger then switches itself off, which is
        // why the player can't be reported twice.
        stranger.Layer = GameLayers.Vehicles;
        stranger.Transform.Position = new Vector3(0, 1, 30);
        _world.Host.Frames(3);
        stranger.Transform.Position = new Vector3(0, 1, 0);
        _world.Host.Frames(3);
        Assert.False(trigger.IsEnabled);
    }

    // A path point drawing on its own towards a moving end, in a bare scene with the path's templates.
    (ZEL_ArrowRenderer Point, Transform End) LonePoint(Vector3 endAt)
    {
        var templates = _world.Runtime.Templates;
        var o = templates.Find("PathPoint")!.Build(_world.Runtime);
        _world.Runtime.Scenes.Active.Add(o);
        var point = o.GetComponent<ZEL_ArrowRenderer>()!;
        point.SetRendereProperties(0.5f, 0.35f, 1, templates.Find("Arrow Head"), templates.Find("Arrow Segment"), GameLayers.Vehicles);
        var end = _world.Runtime.CreateObject("End").Transform;
        end.Position = endAt;
        point.SetPostionsGameObject(null, end, 0);
        // One frame runs before the point is handed back, so callers read a path that has been
        // updated at least once.
        _world.Host.Frames(1);
        return (point, end);
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
