namespace PillarPark.Engine;

/// <summary>A device (or a script) that writes the current state of the controls once per frame.</summary>
public interface IInputSource
{
    /// <summary>Writes what the device reports now into <paramref name="state"/>, which holds the previous frame's values.</summary>
    void Read(InputState state);
}
