using PillarPark.Engine;
using Raylib_cs;

namespace PillarPark.Rendering;

/// <summary>
/// The sound device through the window library: one-shot clips (a few overlapping plays each) and looping voices fed
/// from the clips' samples with their own pitch.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioOutput
{
    const int ShotsPerClip = 4;

    sealed class Shots
    {
        public required Sound[] Sounds;
        public int Next;
    }

    readonly Dictionary<AudioClip, Shots> _shots = new();
    readonly List<RaylibVoice> _voices = new();

    RaylibAudio() { }

    /// <summary>Opens the default sound device; null when there is none.</summary>
    public static RaylibAudio? Open()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new RaylibAudio() : null;
    }

    public void PlayOnce(AudioClip clip, float volume)
    {
        if (!_shots.TryGetValue(clip, out var shots))
        {
            shots = new Shots { Sounds = Load(clip) };
            _shots.Add(clip, shots);
        }
        // Round robin over a few copies so quick repeats overlap instead of cutting each other off.
        var sound = shots.Sounds[shots.Next];
        shots.Next = (shots.Next + 1) % shots.Sounds.Length;
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new RaylibVoice(clip, v => _voices.Remove(v));
        _voices.Add(voice);
        return voice;
    }

    public void Pump()
    {
        for (var i = 0; i < _voices.Count; i++) _voices[i].Feed();
    }

    static Sound[] Load(AudioClip clip)
    {
        var samples = clip.Samples;
        var data = (short*)Raylib.MemAlloc((uint)(samples.Length * sizeof(short)));
        for (var i = 0; i < samples.Length; i++) data[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
        var sounds = new Sound[ShotsPerClip];
        sounds[0] = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        for (var i = 1; i < sounds.Length; i++) sounds[i] = Raylib.LoadSoundAlias(sounds[0]);
        return sounds;
    }

    public void Dispose()
    {
        for (var i = _voices.Count - 1; i >= 0; i--) _voices[i].Dispose();
        foreach (var shots in _shots.Values)
        {
            for (var i = 1; i < shots.Sounds.Length; i++) Raylib.UnloadSoundAlias(shots.Sounds[i]);
            Raylib.UnloadSound(shots.Sounds[0]);
        }
        _shots.Clear();
        Raylib.CloseAudioDevice();
    }
}
