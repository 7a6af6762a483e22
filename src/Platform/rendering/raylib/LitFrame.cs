using System.Numerics;

namespace PillarPark.Rendering;

/// <summary>What lights a frame, the same for every lit program.</summary>
readonly record struct LitFrame(
    Vector3 Eye, Vector3 SunDirection, Vector3 SunColor, Vector3 AmbientSky, Vector3 AmbientGround,
    Vector3 FogColor, Vector2 FogRange, float ShadowStrength, float ShadowTexel, Matrix4x4 LightViewProj);
