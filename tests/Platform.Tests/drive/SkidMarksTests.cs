using System.Numerics;
using PillarPark.Platform.Tests.Physics;
using PillarPark.Platform.Tests.Vehicles;
using PillarPark.Vehicles;

namespace PillarPark.Platform.Tests.Drive;

public sealed class SkidMarksTests
{
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void Marks_AreLaidOnlyWhileTyresSlide(bool handBrake, float steer)
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var car = CarFixture.Place(f, CarSetup.Hatchback(), Vector3.Zero);
        var marks = car.SceneObject.GetComponent<SkidMarks>()!;
        CarFixture.Launch(car, 18f);
        car.Input = new VehicleInput(0f, 0f, steer, handBrake);
        f.Seconds(1.5f);
        if (!handBrake)
        {
            Assert.Equal(0, marks.SegmentsLaid);
            return;
        }
        Assert.True(marks.SegmentsLaid > 10, $"{marks.SegmentsLaid} segments");
        // The strips lie on the ground, not in the air or under it.
        var bounds = marks.Renderer!.Mesh!.Bounds;
        Assert.InRange(bounds.Max.Y, 0f, 0.1f);
    }
}
