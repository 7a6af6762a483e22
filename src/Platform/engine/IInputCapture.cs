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

/// <summary>
/// An overlay drawn above the game (an ad, a platform dialog) that may take the input before anything else sees it.
/// </summary>
/// <remarks>
/// Asked once per frame, right after the devices are read and before any subsystem or component runs, so a click on
/// the overlay never reaches the widgets beneath. While asked, the input still reads unfiltered: handle the click
/// there, then return the level to take.
/// </remarks>
public interface IInputCapture
{
    /// <summary>Reads what the overlay needs from <paramref name="input"/> and says how much of it to take.</summary>
    InputCaptureLevel Capture(Input input);
}
