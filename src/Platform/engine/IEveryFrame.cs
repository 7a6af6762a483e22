namespace PillarPark.Engine;

/// <summary>A component that wants a call every frame. Only components that implement this are visited.</summary>
public interface IEveryFrame
{
    /// <summary>Called once per frame while the component is enabled and its object active.</summary>
    void EveryFrame();
}
