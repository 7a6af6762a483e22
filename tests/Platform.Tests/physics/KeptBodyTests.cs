/*
 * Switches cars off, moves them and switches them on again, then compares where they come to rest
 * with what their shape demands. Car builds a test car whose box sits on the car itself or on a
 * child, and Resend performs one off-and-on round. The box is one unit high, so a car at rest has
 * its centre at 0.5; other heights reveal a wrong or doubled shape. The tests also cover the cost
 * of reuse, a shape changed while off, and motion matching that of a new body.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Platform.Tests.Physics;

/// <summary>A body switched off and on again (a pooled car sent out anew) takes up the engine body it kept.</summary>
public sealed class KeptBodyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SwitchedOnAgainElsewhere_ItLandsThereWithItsOneShape_AndBuildsNothing(bool colliderOnAChild)
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var (car, body) = Car(f, colliderOnAChild);
        f.Seconds(1f);
        // One round first: the engine meets this body's pairs and the runtime its lists.
        Resend(f, car, new Vector3(20f, 2f, 0f));
        f.Seconds(1f);

        // Counts allocations of this thread only. The second car is built after the reading is
        // taken, so its cost stays out of the sum.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Resend(f, car, new Vector3(-20f, 2f, 5f));
        f.Seconds(1f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Its shape counted twice would still rest here: a second car dropped on it must land one box higher.
        var (other, _) = Car(f, colliderOnAChild, new Vector3(-20f, 4f, 5f));
        f.Seconds(1.5f);
        Assert.Equal(0, allocated);
        Assert.Single(body.Body!.Colliders);
        // The ground and two cars: a body left behind by the switching would make it four.
        Assert.Equal(3, f.World.BodyCount);
        Assert.InRange(car.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(car.Transform.Position.X, -20.1f, -19.9f);
        // Half a box on top of a whole one: 1 + 0.5 = 1.5.
        Assert.InRange(other.Transform.Position.Y, 1.45f, 1.55f);
    }

    [Fact]
    public void AShapeChangedWhileSwitchedOff_IsBuiltAnew()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var (car, _) = Car(f, colliderOnAChild: true);
        f.Seconds(1f);
        car.SetActive(false);
        // The collider sits on a child of a car that is off, so the search must include inactive
        // objects.
        car.GetComponentInChildren<BoxCollider>(includeInactive: true)!.Size = new Vector3(2f, 3f, 4f);
        car.Transform.Position = new Vector3(0f, 3f, 0f);
        car.SetActive(true);
        f.Seconds(1.5f);
        // The new height of 3 puts the centre at 1.5; the kept shape would have settled at 0.5.
        Assert.InRange(car.Transform.Position.Y, 1.45f, 1.55f);
    }

    [Fact]
    public void TakenUpAgain_ItFallsTumblesAndSettlesAsANewBodyWould()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        // Off centre, so a wrong centre of mass or inertia shows in the tumble.
        var (kept, _) = Car(f, colliderOnAChild: true, new Vector3(-40f, 2f, 0f), new Vector3(0.3f, 0.2f, 0.5f));
        f.Seconds(1f);
        kept.SetActive(false);
        f.Seconds(0.5f);
        var tilt = Quaternion.CreateFromYawPitchRoll(0.3f, 0.4f, 0.2f);
        // The new car below starts from the same height and tilt, 80 units away along X, so
        // neither touches the other and their paths can be compared by subtracting (80, 0, 0).
        kept.Transform.SetPositionAndRotation(new Vector3(40f, 3f, 0f), tilt);
        kept.SetActive(true);
        var (fresh, freshBody) = Car(f, colliderOnAChild: true, new Vector3(-40f, 3f, 0f), new Vector3(0.3f, 0.2f, 0.5f));
        fresh.Transform.Rotation = tilt;
        // Both get the same spin before any step runs, so later differences can come only from the
        // bodies themselves.
        kept.GetComponent<RigidBody>()!.AngularVelocity = freshBody.AngularVelocity = new Vector3(0f, 2f, 0f);
        for (var i = 0; i < 6; i++)
        {
            f.Seconds(0.25f);
            Assert.True(Vector3.Distance(kept.Transform.Position - new Vector3(80f, 0f, 0f), fresh.Transform.Position) < 1e-3f, $"apart at {i}");
            // The absolute value is needed because a quaternion and its negative describe the same
            // rotation.
            Assert.True(MathF.Abs(Quaternion.Dot(kept.Transform.Rotation, fresh.Transform.Rotation)) > 0.99999f, $"turned apart at {i}");
        }
    }

    /// <summary>
    /// The shell offset applies only when the box is on a child. It shifts the box away from the
    /// car's origin, and the centre of mass with it.
    /// </summary>
    static (SceneObject Car, RigidBody Body) Car(PhysicsFixture f, bool colliderOnAChild, Vector3? at = null, Vector3 shell = default)
    {
        var car = new SceneObject(f.Runtime, "Car");
        car.Transform.Position = at ?? new Vector3(0f, 2f, 0f);
        var body = car.AddComponent<RigidBody>();
        body.Mass = 1000f;
        var part = car;
        if (colliderOnAChild)
        {
            part = new SceneObject(f.Runtime, "Body Shell");
            part.Transform.SetParent(car.Transform, keepWorldPose: false);
            part.Transform.LocalPosition = shell;
        }
        part.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 4f);
        // Joins the scene last, when mass, collider and offset are already set, so the body is
        // first built from finished values.
        f.Runtime.Scenes.Active.Add(car);
        return (car, body);
    }

    static void Resend(PhysicsFixture f, SceneObject car, Vector3 to)
    {
        car.SetActive(false);
        // One frame passes while the car is off, so the world sees it leave before it returns
        // elsewhere.
        f.Host.Frames(1);
        car.Transform.SetPositionAndRotation(to, Quaternion.Identity);
        car.SetActive(true);
    }
}
