using PillarPark.Engine;

namespace PillarPark.Effects;

/// <summary>
/// Haptic feedback, felt on the desktop as a short gamepad rumble where a gamepad is connected and not at all
/// otherwise. Calls are counted either way, so the game's rules about when to vibrate can be checked.
/// </summary>
public sealed class Haptics : IRuntimeSystem
{
    readonly Input _input;

    Haptics(Input input, IRumble output)
    {
        _input = input;
        Output = output;
    }

    /// <summary>The haptics of <paramref name="runtime"/>, added on first use recording its calls until the window host sets the pad.</summary>
    public static Haptics For(Runtime runtime) =>
        runtime.System<Haptics>() ?? runtime.AddSystem(new Haptics(runtime.Input, new RecordedRumble()));

    /// <summary>The gamepad's motors; the window host sets the real pad.</summary>
    public IRumble Output { get; set; }

    /// <summary>Heavy impacts asked for so far.</summary>
    public int HeavyImpactsPlayed { get; private set; }

    /// <summary>Plain vibrations asked for so far.</summary>
    public int VibrationsPlayed { get; private set; }

    /// <summary>A sharp, strong knock: a short burst of both motors.</summary>
    public void HeavyImpact()
    {
        HeavyImpactsPlayed++;
        if (_input.GamepadConnected) Output.Rumble(1f, 0.7f, 0.12f);
    }

    /// <summary>The plain vibration for devices without haptics: a longer, even buzz.</summary>
    public void Vibrate()
    {
        VibrationsPlayed++;
        if (_input.GamepadConnected) Output.Rumble(0.6f, 0.6f, 0.4f);
    }
}
