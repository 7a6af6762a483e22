namespace PillarPark.Engine;

/// <summary>A component that wants a call after every frame's updates and routines (cameras that follow, for example).</summary>
public interface IAfterFrame
{
    /// <summary>Called once per frame after every-frame calls, routines and tweens.</summary>
    void AfterFrame();
}
