using PillarPark.Engine;
using PillarPark.Tweens;

namespace PillarPark.Game;

/// <summary>Plays, or stops and rewinds, every tween that carries <see cref="TweenID"/>, wherever it lives.</summary>
public sealed class ZEL_PlayAndStopAllTweens : Component
{
    public string TweenID = "";

    readonly List<Tween> _found = new();

    /// <summary>Plays every tween with the identifier.</summary>
    public void PlayAllTweensInChilds()
    {
        Find();
        foreach (var t in _found) t.Play();
        _found.Clear();
    }

    /// <summary>Pauses every tween with the identifier and takes it back to its start, its delay included.</summary>
    public void StopAndRewindAllTweensInChilds()
    {
        Find();
        foreach (var t in _found)
        {
            t.Pause();
            t.Rewind();
        }
        _found.Clear();
    }

    void Find()
    {
        _found.Clear();
        TweenService.For(Runtime).WithId(TweenID, _found);
    }
}
