using PillarPark.Engine;

namespace PillarPark.Effects;

/// <summary>
/// A blur over the whole picture of the camera on its object, applied by the renderer as a post-process after the 3D
/// scene and before the widgets. An amount of 0 leaves the picture sharp.
/// </summary>
/// <remarks>
/// The amount is the blur radius in pixels of a 720-pixel-high window; <see cref="RadiusPixels"/> scales it to the
/// window. <see cref="FragmentShader"/> is a separable Gaussian: draw the scene texture through it once with
/// <c>blurStep</c> = (1 / width, 0) and once with (0, 1 / height), with <c>blurRadius</c> = the radius in pixels.
/// </remarks>
public sealed class CameraBlur : Component
{
    float _amount;

    /// <summary>Blur radius in pixels of a 720-pixel-high window; negative values count as 0.</summary>
    public float BlurAmount
    {
        get => _amount;
        set => _amount = float.IsNaN(value) || value < 0 ? 0 : value;
    }

    /// <summary>Whether there is anything to blur.</summary>
    public bool IsBlurring => _amount > 0 && IsActiveAndEnabled;

    /// <summary>The blur radius in pixels for a window <paramref name="windowHeight"/> pixels high.</summary>
    public float RadiusPixels(float windowHeight) => _amount * windowHeight / 720f;

    /// <summary>
    /// One pass of the blur (GLSL 330, for the renderer's default vertex shader): <c>blurStep</c> is one texel along the
    /// pass, <c>blurRadius</c> the radius in texels (up to 32 taps each side are sampled).
    /// </summary>
    public const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 blurStep;
        uniform float blurRadius;
        out vec4 finalColor;
        void main()
        {
            float sigma = max(blurRadius * 0.5, 0.001);
            float spacing = max(1.0, blurRadius / 32.0);
            vec4 sum = texture(texture0, fragTexCoord);
            float total = 1.0;
            for (int i = 1; i <= 32; i++)
            {
                float d = float(i) * spacing;
                if (d > blurRadius) break;
                float w = exp(-0.5 * d * d / (sigma * sigma));
                sum += (texture(texture0, fragTexCoord + blurStep * d) + texture(texture0, fragTexCoord - blurStep * d)) * w;
                total += 2.0 * w;
            }
            finalColor = sum / total * colDiffuse * fragColor;
        }
        """;
}
