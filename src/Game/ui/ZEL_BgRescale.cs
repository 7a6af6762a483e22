using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>
/// Stretches the sprite on its object to cover the main (orthographic) camera's whole view, each axis on its own,
/// 0.3 s after it starts, when the window's size is known. No scene of the game has a sprite backdrop yet.
/// </summary>
public sealed class ZEL_BgRescale : Component
{
    protected override void FirstFrame() => Invoke(nameof(Resize), Resize, 0.3f);

    /// <summary>Scales the sprite to the camera's view; nothing without a sprite renderer or a camera.</summary>
    public void Resize()
    {
        var sprite = GetComponent<SpriteRenderer>()?.Sprite;
        var camera = Camera.Main(Runtime);
        if (sprite == null || camera == null) return;
        Transform.LocalScale = Vector3.One;
        var size = sprite.Bounds.Size;
        var screen = Runtime.Input.WindowSize;
        var height = 2 * camera.OrthographicSize;
        var width = height / screen.Y * screen.X;
        Transform.LocalScale = new Vector3(width / size.X, height / size.Y, 1);
    }
}
