using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>The level's little sounds, synthesised once: a coin's chime, a checkpoint's blip, the finish fanfare, the menu's click, a touch's knock.</summary>
static class GameSounds
{
    static AudioClip? _coin, _checkpoint, _finish, _click, _touch, _beep;

    public static AudioClip Coin => _coin ??= AudioClip.Synthesise("Coin", 0.35f, t =>
        Bell(t < 0.08f ? 988f : 1319f, t < 0.08f ? t : t - 0.08f) * 0.5f);

    public static AudioClip CheckPoint => _checkpoint ??= AudioClip.Synthesise("Check point", 0.2f, t => Bell(660f, t) * 0.35f);

    // C, E, G and the octave, one after another.
    public static AudioClip Finish => _finish ??= AudioClip.Synthesise("Finish", 0.9f, t =>
    {
        var note = Math.Min(3, (int)(t / 0.12f));
        float[] notes = [523f, 659f, 784f, 1047f];
        return Bell(notes[note], t - note * 0.12f) * 0.45f;
    });

    /// <summary>A short soft tick for the menu's switches.</summary>
    public static AudioClip Click => _click ??= AudioClip.Synthesise("Click", 0.05f, t => Bell(1800f, t) * MathF.Exp(-60f * t) * 0.4f);

    /// <summary>A dull knock with a low buzz: a touch that counted against the limit.</summary>
    public static AudioClip Touch => _touch ??= AudioClip.Synthesise("Touch", 0.25f, t =>
        (MathF.Sin(MathF.Tau * 110f * t) + 0.5f * MathF.Sign(MathF.Sin(MathF.Tau * 55f * t))) * MathF.Exp(-14f * t) * 0.45f);

    /// <summary>The parking sensor's short high beep.</summary>
    public static AudioClip SensorBeep => _beep ??= AudioClip.Synthesise("Sensor beep", 0.07f, t =>
        MathF.Sin(MathF.Tau * 2100f * t) * MathF.Min(1, MathF.Min(t, 0.07f - t) * 400f) * 0.3f);

    static float Bell(float frequency, float t) =>
        MathF.Sin(MathF.Tau * frequency * t) * MathF.Exp(-6f * t) + 0.3f * MathF.Sin(MathF.Tau * frequency * 2 * t) * MathF.Exp(-9f * t);
}
