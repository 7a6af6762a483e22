using PillarPark.Engine;

namespace PillarPark.Vehicles;

/// <summary>The car's sounds, synthesised in code: an engine note to loop, a tyre squeal to loop and an impact thump.</summary>
public static class VehicleSounds
{
    const int Rate = 22050;

    /// <summary>One second of engine: a 40 Hz firing note with harmonics; whole cycles, so it loops without a click.</summary>
    public static AudioClip Engine() => AudioClip.Synthesise("Engine", 1f, t =>
    {
        var w = 2f * MathF.PI * 40f * t;
        return 0.45f * MathF.Sin(w) + 0.25f * MathF.Sin(2f * w + 0.3f) + 0.15f * MathF.Sin(3f * w + 1.1f) + 0.1f * MathF.Sin(4f * w)
               + 0.08f * MathF.Sign(MathF.Sin(w * 0.5f));
    }, Rate);

    /// <summary>Half a second of squeal: two high tones with a little warble.</summary>
    public static AudioClip Squeal() => AudioClip.Synthesise("Tyre squeal", 0.5f, t =>
    {
        var warble = 1f + 0.3f * MathF.Sin(2f * MathF.PI * 12f * t);
        return 0.3f * warble * (MathF.Sin(2f * MathF.PI * 900f * t) + 0.6f * MathF.Sin(2f * MathF.PI * 1350f * t));
    }, Rate);

    /// <summary>A short thump for a hit; its noise comes from a fixed sequence, so every run sounds the same.</summary>
    public static AudioClip Impact()
    {
        var samples = new float[Rate / 4];
        uint seed = 12345;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            seed = seed * 1664525u + 1013904223u;
            var noise = (seed >> 8) / (float)(1 << 24) * 2f - 1f;
            samples[i] = Math.Clamp(MathF.Exp(-t * 22f) * (0.6f * noise + 0.7f * MathF.Sin(2f * MathF.PI * 70f * t)), -1f, 1f);
        }
        return new AudioClip("Impact", samples, Rate);
    }
}
