using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>The light of a level's time of day: the sun's angle and colour, ambient light, sky and fog, and the lamps.</summary>
static class LevelTimeOfDay
{
    /// <summary>What the time of day asks of the town: the glow colour of windows and lamp heads, and whether lamps are lit.</summary>
    public readonly record struct Look(Color Glow, bool LampsOn);

    /// <summary>Sets the scene's sun and lighting for <paramref name="time"/>.</summary>
    public static Look Apply(Runtime runtime, TimeOfDay time)
    {
        var registry = RenderRegistry.For(runtime);
        var sun = registry.Sun;
        var light = registry.Lighting;
        switch (time)
        {
            case TimeOfDay.Dusk:
                Set(sun, new Vector3(-14, 250, 0), new Color(1f, 0.62f, 0.38f), 0.75f, 0.6f);
                Set(light, new Color(0.42f, 0.36f, 0.44f), new Color(0.3f, 0.22f, 0.2f), new Color(0.22f, 0.26f, 0.5f), new Color(0.98f, 0.64f, 0.44f), 40f, 170f, lamps: true);
                return new Look(new Color(0.9f, 0.85f, 0.75f), true);
            case TimeOfDay.Night:
                Set(sun, new Vector3(-40, 300, 0), new Color(0.5f, 0.6f, 0.9f), 0.22f, 0.5f);
                Set(light, new Color(0.14f, 0.16f, 0.24f), new Color(0.07f, 0.07f, 0.09f), new Color(0.01f, 0.02f, 0.07f), new Color(0.08f, 0.1f, 0.18f), 30f, 150f, lamps: true);
                return new Look(Color.White, true);
            default:
                Set(sun, new Vector3(-55, 35, 0), new Color(1f, 0.96f, 0.88f), 0.85f, 0.75f);
                Set(light, new Color(0.46f, 0.52f, 0.62f), new Color(0.34f, 0.32f, 0.29f), new Color(0.30f, 0.55f, 0.90f), new Color(0.80f, 0.88f, 0.95f), 50f, 180f, lamps: false);
                return new Look(new Color(0.22f, 0.27f, 0.34f), false);
        }
    }

    static void Set(SunLight? sun, Vector3 angles, Color color, float intensity, float shadow)
    {
        if (sun == null) return;
        sun.Transform.EulerAnglesDegrees = angles;
        sun.Color = color;
        sun.Intensity = intensity;
        sun.ShadowStrength = shadow;
    }

    static void Set(SceneLighting? light, Color ambient, Color ground, Color top, Color horizon, float fogStart, float fogEnd, bool lamps)
    {
        if (light == null) return;
        light.Ambient = ambient;
        light.GroundAmbient = ground;
        light.SkyTop = top;
        light.SkyHorizon = horizon;
        light.FogColor = horizon;
        light.FogStart = fogStart;
        light.FogEnd = fogEnd;
        light.LampsOn = lamps;
    }
}
