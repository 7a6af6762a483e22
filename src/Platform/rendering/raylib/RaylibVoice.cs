using PillarPark.Engine;
using Raylib_cs;

namespace PillarPark.Rendering;

/// <summary>
/// A voice that streams a clip, resampled by its pitch, so an engine note can loop without gaps and follow the revs.
/// </summary>
sealed unsafe class RaylibVoice : IAudioVoice
{
    const int DeviceRate = 44100;
    const int Chunk = 2048;

    readonly AudioClip _clip;
    readonly Action<RaylibVoice> _released;
    readonly float[] _buffer = new float[Chunk];
    AudioStream _stream;
    double _position;
    bool _loop;
    float _pitch = 1f;
    bool _disposed;

    public RaylibVoice(AudioClip clip, Action<RaylibVoice> released)
    {
        _clip = clip;
        _released = released;
        Raylib.SetAudioStreamBufferSizeDefault(Chunk);
        _stream = Raylib.LoadAudioStream(DeviceRate, 32, 1);
    }

    public bool IsPlaying { get; private set; }

    public float Volume
    {
        set => Raylib.SetAudioStreamVolume(_stream, Math.Clamp(value, 0f, 1f));
    }

    public float Pitch
    {
        set => _pitch = Math.Clamp(value, 0.05f, 8f);
    }

    public void Play(bool loop)
    {
        if (_disposed) return;
        _loop = loop;
        _position = 0;
        IsPlaying = true;
        // Two chunks ahead, as the stream plays one while the other is refilled.
        Feed();
        Feed();
        Raylib.PlayAudioStream(_stream);
    }

    public void Stop()
    {
        if (_disposed) return;
        IsPlaying = false;
        Raylib.StopAudioStream(_stream);
    }

    /// <summary>Refills the stream once it has used up a chunk.</summary>
    public void Feed()
    {
        if (!IsPlaying || !Raylib.IsAudioStreamProcessed(_stream)) return;
        var samples = _clip.Samples;
        var step = _pitch * _clip.SampleRate / DeviceRate;
        var length = samples.Length;
        for (var i = 0; i < Chunk; i++)
        {
            if (_position >= length)
            {
                if (!_loop)
                {
                    Array.Clear(_buffer, i, Chunk - i);
                    IsPlaying = false;
                    break;
                }
                _position %= length;
            }
            // Linear interpolation between neighbouring samples, wrapping at the loop point.
            var index = (int)_position;
            var frac = (float)(_position - index);
            var next = index + 1 < length ? samples[index + 1] : _loop ? samples[0] : 0f;
            _buffer[i] = samples[index] + (next - samples[index]) * frac;
            _position += step;
        }
        fixed (float* p = _buffer) Raylib.UpdateAudioStream(_stream, p, Chunk);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        IsPlaying = false;
        Raylib.UnloadAudioStream(_stream);
        _released(this);
    }
}
