/*
 * Draws the checkpoint once, in Created, from the isFirstCheckPoint flag of the ZEL_VHX_CheckPoint
 * on the same object, so that component must be present and its flag set beforehand.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>Paints a checkpoint: a start box for the first one, a glowing gate for the others.</summary>
public sealed class CheckPointLook : Component
{
    protected override void Created()
    {
        var point = GetComponent<ZEL_VHX_CheckPoint>()!;
        if (point.isFirstCheckPoint)
        {
            BayLines.Paint(SceneObject, new Vector2(2.8f, 5.2f), LevelColours.LineWhite);
            return;
        }
        var glow = Look.Glow("Gate", LevelColours.Checkpoint);
        foreach (var x in new[] { -2f, 2f })
        {
            // Centred at half its height of 2.4, the post stands on the ground and ends at the
            // beam's middle.
            var post = Look.Part(SceneObject, "Gate post", Look.Cylinder(0.1f, 2.4f), glow, new Vector3(x, 1.2f, 0));
            post.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
        var beam = Look.Part(SceneObject, "Gate beam", Look.Box(new Vector3(4.1f, 0.15f, 0.15f)), glow, new Vector3(0, 2.4f, 0));
        beam.GetComponent<MeshRenderer>()!.CastShadows = false;
    }
}
