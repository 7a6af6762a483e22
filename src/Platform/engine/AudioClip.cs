namespace PillarPark.Engine;

/// <summary>A sound as mono samples from -1 to 1, usually synthesised in code.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Makes a clip of <paramref name="seconds"/> from a function of time in seconds.</summary>
    public static AudioClip Synthesise(string name, float seconds, Func<float, float> wave, int sampleRate = 44100)
    {
        var samples = new float[Math.Max(1, (int)(seconds * sampleRate))];
        for (var i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(wave(i / (float)sampleRate), -1f, 1f);
        return new AudioClip(name, samples, sampleRate);
    }
}
