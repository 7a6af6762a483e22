namespace PillarPark.Engine;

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
