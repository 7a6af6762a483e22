using PillarPark.Engine;
using PillarPark.Storage;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The desktop's settings kept in the progress store and applied at once: master volume (with "SOUND"), window mode,
/// vsync, the frame-time counter, the interface scale, the driving aid and the key bindings. Loaded when the game
/// starts; a change made anywhere (the settings screens, F11) is saved as it happens.
/// </summary>
public sealed class PlayerSettings : IRuntimeSystem
{
    /// <summary>The interface scales offered, in percent.</summary>
    public static readonly int[] InterfaceScales = [100, 115, 125];

    /// <summary>Driving aids: none, one-touch driving, gas following the steering wheel.</summary>
    public const int NoAid = 0, OneTouch = 1, GasWithWheel = 2;

    readonly Runtime _runtime;
    readonly ProgressStore _store;
    readonly DisplaySettings _display;
    readonly InputMap _bindings;

    PlayerSettings(Runtime runtime)
    {
        _runtime = runtime;
        _store = GameServices.For(runtime).Store;
        _display = DisplaySettings.For(runtime);
        _bindings = GameActions.Register(runtime);
    }

    /// <summary>The settings of <paramref name="runtime"/>; <see cref="Start"/> must have run.</summary>
    public static PlayerSettings For(Runtime runtime) =>
        runtime.System<PlayerSettings>() ?? throw new InvalidOperationException("PlayerSettings.Start has not run for this runtime");

    /// <summary>Loads every stored setting, applies it, and keeps later changes.</summary>
    public static PlayerSettings Start(Runtime runtime)
    {
        var settings = runtime.AddSystem(new PlayerSettings(runtime));
        settings.Load();
        settings._display.Changed.Add(settings.SaveDisplay);
        settings._bindings.Changed.Add(settings.SaveBindings);
        return settings;
    }

    /// <summary>Master volume in percent, 0 to 100; heard while "SOUND" is on.</summary>
    public int MasterVolume
    {
        get => Math.Clamp(_store.Load(ProgressKeys.MASTER_VOLUME, 100), 0, 100);
        set
        {
            _store.Save(ProgressKeys.MASTER_VOLUME, Math.Clamp(value, 0, 100));
            ApplySound(_store.Load(ProgressKeys.SOUND, true));
        }
    }

    /// <summary>Interface scale in percent, one of <see cref="InterfaceScales"/>.</summary>
    public int InterfaceScale
    {
        get => Offered(_store.Load(ProgressKeys.INTERFACE_SCALE, 100));
        set
        {
            var percent = Offered(value);
            _store.Save(ProgressKeys.INTERFACE_SCALE, percent);
            WidgetSystem.For(_runtime).InterfaceScale = percent / 100f;
        }
    }

    /// <summary>The driving aid, <see cref="NoAid"/>, <see cref="OneTouch"/> or <see cref="GasWithWheel"/>.</summary>
    public int DrivingAid
    {
        get => _store.Load(ProgressKeys.DRIVING_AID, NoAid) is var aid and >= NoAid and <= GasWithWheel ? aid : NoAid;
        set => _store.Save(ProgressKeys.DRIVING_AID, Math.Clamp(value, NoAid, GasWithWheel));
    }

    /// <summary>Sets the listener's volume for sound on or off at the master volume.</summary>
    public void ApplySound(bool on) => _runtime.Audio.ListenerVolume = on ? MasterVolume / 100f : 0f;

    static int Offered(int percent) => Array.IndexOf(InterfaceScales, percent) >= 0 ? percent : 100;

    void Load()
    {
        ApplySound(_store.Load(ProgressKeys.SOUND, true));
        WidgetSystem.For(_runtime).InterfaceScale = InterfaceScale / 100f;
        _display.Borderless = _store.Load(ProgressKeys.BORDERLESS, false);
        _display.VSync = _store.Load(ProgressKeys.VSYNC, true);
        _display.ShowFrameTime = _store.Load(ProgressKeys.FRAME_TIME, false);
        LoadBindings();
    }

    void LoadBindings()
    {
        var actions = _bindings.Actions;
        for (var i = 0; i < actions.Count; i++)
        {
            var a = actions[i];
            var key = LoadKey(a, "KEY", a.DefaultKey);
            var alt = LoadKey(a, "ALT", a.DefaultAltKey);
            var pad = _store.Load(ProgressKeys.BIND(a.Id, "PAD"), a.DefaultButton is { } b ? (int)b : -1);
            GamepadButton? button = pad == -1 ? null : Enum.IsDefined((GamepadButton)pad) ? (GamepadButton)pad : a.DefaultButton;
            if (pad != -1 && !Enum.IsDefined((GamepadButton)pad)) _runtime.Log.Write($"Key binding {a.Id}: {pad} is no gamepad button; using the default");
            _bindings.Restore(a, key, alt, button);
        }
        if (!HasClash()) return;
        _runtime.Log.Write("Key bindings: a key or button is bound twice; every binding is back to its default");
        _bindings.ResetAll();
        SaveBindings();
    }

    Key LoadKey(InputAction action, string slot, Key fallback)
    {
        var value = _store.Load(ProgressKeys.BIND(action.Id, slot), (int)fallback);
        if (Enum.IsDefined((Key)value)) return (Key)value;
        _runtime.Log.Write($"Key binding {action.Id}: {value} is no key; using the default");
        return fallback;
    }

    bool HasClash()
    {
        var actions = _bindings.Actions;
        for (var i = 0; i < actions.Count; i++)
        {
            var a = actions[i];
            if (a.Key != Key.None && (_bindings.OwnerOf(a.Key) != a || a.Key == a.AltKey)) return true;
            if (a.AltKey != Key.None && _bindings.OwnerOf(a.AltKey) != a) return true;
            if (a.Button is { } b && _bindings.OwnerOf(b) != a) return true;
        }
        return false;
    }

    void SaveDisplay()
    {
        _store.Save(ProgressKeys.BORDERLESS, _display.Borderless);
        _store.Save(ProgressKeys.VSYNC, _display.VSync);
        _store.Save(ProgressKeys.FRAME_TIME, _display.ShowFrameTime);
    }

    void SaveBindings()
    {
        var actions = _bindings.Actions;
        for (var i = 0; i < actions.Count; i++)
        {
            var a = actions[i];
            _store.Save(ProgressKeys.BIND(a.Id, "KEY"), (int)a.Key);
            _store.Save(ProgressKeys.BIND(a.Id, "ALT"), (int)a.AltKey);
            _store.Save(ProgressKeys.BIND(a.Id, "PAD"), a.Button is { } b ? (int)b : -1);
        }
    }
}
