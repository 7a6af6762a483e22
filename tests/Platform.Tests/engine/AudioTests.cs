/*
 * Runs audio sources against a fake output device that hands out inspectable voices and notes the
 * volume of each one-shot. A source pushes its settings to its voice as frames run, so the tests
 * change a value, advance the headless host and then read the voice. One test passes no device at
 * all and checks that playback state and counters still advance.
 */
using PillarPark.Engine;

namespace PillarPark.Platform.Tests.Engine;

public sealed class AudioTests
{
    sealed class Voice : IAudioVoice
    {
        /// <summary>
        /// Public fields let the tests read back what the engine wrote, since the interface takes
        /// volume and pitch through setters only.
        /// </summary>
        public bool Looping, IsPlaying;
        public float Volume, Pitch;
        public void Play(bool loop) => (IsPlaying, Looping) = (true, loop);
        public void Stop() => IsPlaying = false;
        bool IAudioVoice.IsPlaying => IsPlaying;
        float IAudioVoice.Volume { set => Volume = value; }
        float IAudioVoice.Pitch { set => Pitch = value; }
        public void Dispose() { }
    }

    sealed class Device : IAudioOutput
    {
        public readonly List<Voice> Voices = new();
        public readonly List<float> OnceVolumes = new();
        public void PlayOnce(AudioClip clip, float volume) => OnceVolumes.Add(volume);
        /// <summary>
        /// Keeps the voice it returns, so a test can reach the one its source is driving.
        /// </summary>
        public IAudioVoice CreateVoice(AudioClip clip) { var v = new Voice(); Voices.Add(v); return v; }
        public void Pump() { }
        public void Dispose() { }
    }

    readonly Runtime _runtime = new();
    readonly HeadlessHost _host;
    readonly AudioClip _clip = new("hum", new float[441]);

    public AudioTests()
    {
        _runtime.Log.ToConsole = false;
        _host = new HeadlessHost(_runtime);
    }

    [Fact]
    public void LoopingSource_FollowsItsPitchAndTheListenerVolume_AndFallsSilentWhilePaused()
    {
        var device = new Device();
        _runtime.Audio.UseOutput(device);
        var engine = _runtime.CreateObject("Engine").AddComponent<AudioSource>();
        engine.Clip = _clip;
        engine.Volume = 0.8f;
        engine.Play();
        var voice = Assert.Single(device.Voices);
        Assert.True(voice.Looping && voice.IsPlaying);

        engine.Pitch = 1.6f;
        _runtime.Audio.ListenerVolume = 0.5f;
        _host.Frames(1);
        // Source volume times listener volume: 0.8 * 0.5 = 0.4. The pitch passes through
        // unchanged.
        Assert.Equal((0.4f, 1.6f), (voice.Volume, voice.Pitch));

        // A time scale of zero mutes the voice on the next frame, and restoring it brings the same
        // 0.4 back without another Play.
        _runtime.Clock.TimeScale = 0;
        _host.Frames(1);
        Assert.Equal(0f, voice.Volume);
        _runtime.Clock.TimeScale = 1;
        _host.Frames(1);
        Assert.Equal(0.4f, voice.Volume);

        _runtime.Audio.PlayOneShot(_clip, 0.6f);
        // One-shots are scaled by the listener as well: 0.6 * 0.5 = 0.3.
        Assert.Equal(new[] { 0.3f }, device.OnceVolumes);
    }

    [Fact]
    public void NoDevice_RunsSilent_WithOneLogLine()
    {
        _runtime.Audio.UseOutput(null);
        var hum = _runtime.CreateObject("Hum").AddComponent<AudioSource>();
        hum.Clip = _clip;
        hum.Play();
        _runtime.Audio.PlayOneShot(_clip);
        _host.Frames(2);
        // Playing state and the one-shot count advance without a device, and the source, the
        // one-shot and two frames together produce a single log line.
        Assert.True(hum.IsPlaying);
        Assert.Equal(1, _runtime.Audio.OneShotsPlayed);
        Assert.Single(_runtime.Log.Lines, l => l == "No audio device: running silent");
    }
}
