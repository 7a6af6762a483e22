/*
 * Checks the parked car's three meshes, which DistanceDetail swaps by camera distance: they must
 * share one outline, get cheaper with distance and be drawn at the right range.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Game.Tests.Content;

public sealed class ParkedCarTests
{
    [Fact]
    public void AParkedCar_DrawnPlainerWithDistance_KeepsItsOutline_AndDrawsTheMeshForItsDistance()
    {
        using var world = new GameWorld();
        var camera = world.Runtime.CreateObject("Camera").AddComponent<Camera>().Transform;
        var car = world.Runtime.CreateObject("Parked").AddComponent<ParkedCar>();
        var model = car.Transform.Find("Model")!.SceneObject;
        var detail = model.GetComponent<DistanceDetail>()!;
        var drawn = model.GetComponent<MeshRenderer>()!;
        var (near, middle, far) = (detail.Near!, detail.Middle!, detail.Far!);
        foreach (var plainer in new[] { middle, far })
        {
            // Both corners of the bounds must match within a centimetre, or the car would seem to
            // change size at a swap.
            Assert.True(Vector3.Distance(plainer.Bounds.Min, near.Bounds.Min) < 0.01f && Vector3.Distance(plainer.Bounds.Max, near.Bounds.Max) < 0.01f,
                $"{plainer.Name} spans {plainer.Bounds.Min}..{plainer.Bounds.Max}, the near one {near.Bounds.Min}..{near.Bounds.Max}");
        }
        Assert.True(far.TriangleCount < middle.TriangleCount && middle.TriangleCount * 2 < near.TriangleCount);
        // The last step returns from 60 to 12, which shows that the near mesh comes back after the
        // far one.
        foreach (var (distance, want) in new[] { (8f, near), (25f, middle), (60f, far), (12f, near) })
        {
            // Half the car's length is added so the distance counts from its end, not its middle.
            camera.Position = new Vector3(0f, 1f, distance + ParkedCar.Length / 2);
            world.Host.Frames(1);
            Assert.Same(want, drawn.Mesh);
        }
    }
}
