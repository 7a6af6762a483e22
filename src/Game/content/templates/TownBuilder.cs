/*
 * Builds named templates, hangs them under one root and overwrites the fields that differ from the
 * template's own. Ground, Block, Car and Bay go through Put and then fetch a component from the
 * result, so the name given must be of a template that carries it.
 */
using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Places level templates under the town's root, with the field values the town gives them.</summary>
sealed class TownBuilder(Runtime runtime, SceneObject root)
{
    static readonly string[] CarTints = ["#444a55", "#f2f2f2", "#d63c3c", "#3a78d8", "#2bb673", "#7a4fd0", "#e08a1e", "#9aa0a8"];

    public SceneObject Root => root;

    public SceneObject Put(string template, float x, float y, float z, float yaw = 0)
    {
        var o = runtime.Templates.Find(template)!.Build(runtime);
        o.Transform.SetParent(root.Transform, keepWorldPose: false);
        o.Transform.LocalPosition = new Vector3(x, y, z);
        if (yaw != 0) o.Transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(0, yaw, 0));
        return o;
    }

    public void Ground(string template, float x, float z, float w, float d, float height = float.NaN, float thickness = float.NaN)
    {
        var s = Put(template, x, 0, z).GetComponent<Surface>()!;
        s.Size = new Vector2(w, d);
        // NaN means that the template's own value stays, because 0 is a usable height. NaN is
        // unequal even to itself, hence IsNaN.
        if (!float.IsNaN(height)) s.Height = height;
        if (!float.IsNaN(thickness)) s.Thickness = thickness;
    }

    public void Block(string template, float x, float y, float z, Vector3 size, string? tint = null, float yaw = 0)
    {
        var b = Put(template, x, y, z, yaw).GetComponent<Block>()!;
        b.Size = size;
        if (tint != null) b.Tint = Color.FromHex(tint);
    }

    /// <summary>
    /// The tint index wraps round the eight colours, so 10 picks index 2. A negative n could give a
    /// negative index and fail.
    /// </summary>
    public void Car(float x, float y, float z, float yaw, int n) =>
        Put("ParkedCar", x, y, z, yaw).GetComponent<ParkedCar>()!.Tint = Color.FromHex(CarTints[n % CarTints.Length]);

    public void Bay(float x, float y, float z, float yaw, Vector2 size) =>
        Put("BayLines", x, y, z, yaw).GetComponent<BayLines>()!.Size = size;
}
