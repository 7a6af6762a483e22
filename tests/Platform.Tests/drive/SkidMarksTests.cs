/*
 * Slides a hatchback over flat ground and checks the skid marks it leaves. Segments go into a ring
 * of fixed capacity that is split into pieces, with one renderer per piece. One test stays within
 * the first lap of the ring and compares the drawn triangles with the segments laid; the other
 * goes past the end and checks that the newest piece is near the car.
 */
using System.Numerics;
using PillarPark.Platform.Tests.Physics;
using PillarPark.Platform.Tests.Vehicles;
using PillarPark.Engine;
using PillarPark.Vehicles;

namespace PillarPark.Platform.Tests.Drive;

public sealed class SkidMarksTests
{
    // Away from the origin, where segments not yet laid lie: a piece that drew or measured them would reach back there.
    static readonly Vector3 Start = new(60f, 0f, -40f);

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void Marks_AreLaidOnlyWhileTyresSlide_AndOnlyTheLaidAreShown(bool handBrake, float steer)
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var car = CarFixture.Place(f, CarSetup.Hatchback(), Start);
        var marks = car.SceneObject.GetComponent<SkidMarks>()!;
        CarFixture.Launch(car, 18f);
        car.Input = new VehicleInput(0f, 0f, steer, handBrake);
        f.Seconds(1.5f);
        if (!handBrake)
        {
            Assert.Equal(0, marks.SegmentsLaid);
            Assert.DoesNotContain(true, Visible(marks));
            return;
        }
        // Staying below the capacity means nothing has been overwritten, which the triangle sum
        // and the count of pieces below depend on.
        Assert.InRange(marks.SegmentsLaid, 11, SkidMarks.Capacity - 1);
        var drawn = 0;
        foreach (var r in marks.Renderers)
        {
            if (!r.Visible) continue;
            drawn += r.Mesh!.DrawnTriangles;
            OnTheGroundNear(r.Mesh.Bounds, Start, 30f);
        }
        // A segment is a quad of two triangles, so hidden or half-filled pieces must not add any
        // surplus.
        Assert.Equal(marks.SegmentsLaid * 2, drawn);
        // Pieces the ring has not reached stay hidden.
        var reached = (marks.SegmentsLaid - 1) / SkidMarks.PieceSegments + 1;
        // The count is a division rounded up: with pieces of 64, 64 segments reach one piece and
        // 65 reach two.
        Assert.Equal(reached, Array.FindAll(Visible(marks), v => v).Length);
    }

    [Fact]
    public void AWrappedRing_DrawsEverySegment_WithTheNewestWhereTheCarIs()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var car = CarFixture.Place(f, CarSetup.Hatchback(), Start);
        var marks = car.SceneObject.GetComponent<SkidMarks>()!;
        // Aims half a piece past the capacity, so the newest segment falls inside a piece that is
        // being overwritten. The limit of 30 rounds ends the loop if too few marks are laid.
        for (var i = 0; i < 30 && marks.SegmentsLaid <= SkidMarks.Capacity + SkidMarks.PieceSegments / 2; i++)
        {
            CarFixture.Launch(car, 20f);
            // Steering swaps sides each round while the hand brake keeps the tyres sliding.
            car.Input = new VehicleInput(0f, 0f, i % 2 == 0 ? 1f : -1f, true);
            f.Seconds(1f);
        }
        Assert.True(marks.SegmentsLaid > SkidMarks.Capacity, $"{marks.SegmentsLaid} segments");
        foreach (var r in marks.Renderers)
        {
            Assert.True(r.Visible);
            Assert.Equal(SkidMarks.PieceSegments * 2, r.Mesh!.DrawnTriangles);
        }
        // The last segment's slot in the ring, divided by the piece size, gives its renderer. With
        // Capacity + 1 laid, the slot is 0 and so is the piece.
        var newest = marks.Renderers[(marks.SegmentsLaid - 1) % SkidMarks.Capacity / SkidMarks.PieceSegments].Mesh!.Bounds;
        var at = car.Transform.Position;
        // Clamping the car's position to the box gives the box's closest point, so a long piece is
        // not judged by its distant centre.
        var nearest = Vector3.Clamp(at, newest.Min, newest.Max);
        Assert.True(Vector2.Distance(new(nearest.X, nearest.Z), new(at.X, at.Z)) < 6f, $"newest piece {newest.Center} {newest.Size}, car at {at}");
    }

    static bool[] Visible(SkidMarks marks) => Array.ConvertAll(marks.Renderers.ToArray(), r => r.Visible);

    /// <summary>
    /// Checks that a piece lies flat within 0.1 of the ground and near the given point. The size
    /// limit matters too: a box stretched to the origin could still have its centre in reach.
    /// </summary>
    static void OnTheGroundNear(Bounds b, Vector3 near, float within)
    {
        Assert.InRange(b.Min.Y, 0f, 0.1f);
        Assert.InRange(b.Max.Y, 0f, 0.1f);
        Assert.True(Vector3.Distance(b.Center with { Y = 0f }, near) < within, $"piece at {b.Center}, size {b.Size}");
        Assert.True(b.Size.X < within && b.Size.Z < within, $"piece at {b.Center}, size {b.Size}");
    }
}
