namespace PillarPark.Engine;

/// <summary>How much of the input an overlay takes for itself this frame.</summary>
public enum InputCaptureLevel
{
    /// <summary>Nothing: the game reads the input as usual.</summary>
    None,

    /// <summary>The pointer: presses, releases and the wheel read as none, and the pointer counts as over a widget.</summary>
    Pointer,

    /// <summary>The pointer, the keys and the gamepad buttons (a full-screen overlay such as an ad).</summary>
    Everything,
}
