using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Widgets;

/// <summary>
/// The interface's sprites, drawn in code once (on first use) and shared: rounded panels for nine-slicing, white
/// glyphs to tint (pause, play, home, arrows, sound...) and coloured items (coin, star, heart, padlock, bullet).
/// </summary>
/// <remarks>They are drawn large (128 to 256 pixels) so they stay sharp from small windows to full HD.</remarks>
public static class Sprites
{
    static readonly Lazy<WidgetSprite> PanelSprite = Make(PanelArt.Panel);
    static readonly Lazy<WidgetSprite> RaisedSprite = Make(PanelArt.Raised);
    static readonly Lazy<WidgetSprite> PillSprite = Make(PanelArt.Pill);
    static readonly Lazy<WidgetSprite> ShadowSprite = Make(PanelArt.Shadow);
    static readonly Lazy<WidgetSprite> CircleSprite = Make(PanelArt.Circle);
    static readonly Lazy<WidgetSprite> PadlockSprite = Make(ItemArt.Padlock);
    static readonly Lazy<WidgetSprite> StarSprite = Make(ItemArt.Star);
    static readonly Lazy<WidgetSprite> CoinSprite = Make(ItemArt.Coin);
    static readonly Lazy<WidgetSprite> HeartSprite = Make(ItemArt.Heart);
    static readonly Lazy<WidgetSprite> BulletSprite = Make(ItemArt.Bullet);
    static readonly Lazy<WidgetSprite> GearLeverSprite = Make(ControlArt.GearLever);
    static readonly Lazy<WidgetSprite> SteeringWheelSprite = Make(ControlArt.SteeringWheel);
    static readonly Lazy<WidgetSprite> JoystickSprite = Make(ControlArt.Joystick);
    static readonly Lazy<WidgetSprite> JoystickBaseSprite = Make(ControlArt.JoystickBase);
    static readonly Lazy<WidgetSprite> JoystickKnobSprite = Make(ControlArt.JoystickKnob);
    static readonly Lazy<WidgetSprite> ArrowLeftSprite = Make(() => ControlArt.Arrow("arrow left", 180));
    static readonly Lazy<WidgetSprite> ArrowRightSprite = Make(() => ControlArt.Arrow("arrow right", 0));
    static readonly Lazy<WidgetSprite> ArrowUpSprite = Make(() => ControlArt.Arrow("arrow up", 270));
    static readonly Lazy<WidgetSprite> ArrowDownSprite = Make(() => ControlArt.Arrow("arrow down", 90));
    static readonly Lazy<WidgetSprite> GasPedalSprite = Make(ControlArt.GasPedal);
    static readonly Lazy<WidgetSprite> BrakePedalSprite = Make(ControlArt.BrakePedal);
    static readonly Lazy<WidgetSprite> TiltPhoneSprite = Make(ControlArt.TiltPhone);
    static readonly Lazy<WidgetSprite> CameraSprite = Make(GlyphArt.Camera);
    static readonly Lazy<WidgetSprite> PauseSprite = Make(GlyphArt.Pause);
    static readonly Lazy<WidgetSprite> PlaySprite = Make(GlyphArt.Play);
    static readonly Lazy<WidgetSprite> HomeSprite = Make(GlyphArt.Home);
    static readonly Lazy<WidgetSprite> RestartSprite = Make(GlyphArt.Restart);
    static readonly Lazy<WidgetSprite> NextSprite = Make(GlyphArt.Next);
    static readonly Lazy<WidgetSprite> SoundOnSprite = Make(() => GlyphArt.Sound(on: true));
    static readonly Lazy<WidgetSprite> SoundOffSprite = Make(() => GlyphArt.Sound(on: false));
    static readonly Lazy<WidgetSprite> VibrationSprite = Make(GlyphArt.Vibration);
    static readonly Lazy<WidgetSprite> SettingsSprite = Make(GlyphArt.Settings);
    static readonly Lazy<WidgetSprite> CloseSprite = Make(GlyphArt.Close);
    static readonly Lazy<WidgetSprite> CheckSprite = Make(GlyphArt.Check);

    /// <summary>White rounded panel for nine-slicing (tint it).</summary>
    public static WidgetSprite Panel => PanelSprite.Value;

    /// <summary>White rounded panel with a darker lip at the bottom, the face of a raised button (tint it).</summary>
    public static WidgetSprite Raised => RaisedSprite.Value;

    /// <summary>White capsule for nine-slicing: round ends at any length.</summary>
    public static WidgetSprite Pill => PillSprite.Value;

    /// <summary>Soft dark rounded shadow to lay under a panel.</summary>
    public static WidgetSprite Shadow => ShadowSprite.Value;

    public static WidgetSprite Circle => CircleSprite.Value;
    public static WidgetSprite Padlock => PadlockSprite.Value;
    public static WidgetSprite Star => StarSprite.Value;
    public static WidgetSprite Coin => CoinSprite.Value;
    public static WidgetSprite Heart => HeartSprite.Value;
    public static WidgetSprite Bullet => BulletSprite.Value;
    public static WidgetSprite GearLever => GearLeverSprite.Value;
    public static WidgetSprite SteeringWheel => SteeringWheelSprite.Value;
    public static WidgetSprite Joystick => JoystickSprite.Value;
    public static WidgetSprite JoystickBase => JoystickBaseSprite.Value;
    public static WidgetSprite JoystickKnob => JoystickKnobSprite.Value;
    public static WidgetSprite ArrowLeft => ArrowLeftSprite.Value;
    public static WidgetSprite ArrowRight => ArrowRightSprite.Value;
    public static WidgetSprite ArrowUp => ArrowUpSprite.Value;
    public static WidgetSprite ArrowDown => ArrowDownSprite.Value;
    public static WidgetSprite GasPedal => GasPedalSprite.Value;
    public static WidgetSprite BrakePedal => BrakePedalSprite.Value;
    public static WidgetSprite TiltPhone => TiltPhoneSprite.Value;
    public static WidgetSprite Camera => CameraSprite.Value;
    public static WidgetSprite Pause => PauseSprite.Value;
    public static WidgetSprite Play => PlaySprite.Value;
    public static WidgetSprite Home => HomeSprite.Value;
    public static WidgetSprite Restart => RestartSprite.Value;
    public static WidgetSprite Next => NextSprite.Value;
    public static WidgetSprite SoundOn => SoundOnSprite.Value;
    public static WidgetSprite SoundOff => SoundOffSprite.Value;
    public static WidgetSprite Vibration => VibrationSprite.Value;
    public static WidgetSprite Settings => SettingsSprite.Value;
    public static WidgetSprite Close => CloseSprite.Value;
    public static WidgetSprite Check => CheckSprite.Value;

    /// <summary>Every sprite with its name, for the gallery.</summary>
    public static IEnumerable<WidgetSprite> All => new[]
    {
        Padlock, Star, Coin, Heart, Bullet, GearLever, SteeringWheel, Joystick, JoystickBase, JoystickKnob,
        ArrowLeft, ArrowRight, ArrowUp, ArrowDown, GasPedal, BrakePedal, TiltPhone, Camera, Pause, Play, Home,
        Restart, Next, SoundOn, SoundOff, Vibration, Settings, Close, Check,
    };

    static Lazy<WidgetSprite> Make(Func<WidgetSprite> draw) => new(draw, LazyThreadSafetyMode.ExecutionAndPublication);

    internal static readonly Vector2 Middle = new(0.5f);
    internal static readonly Color White = Color.White;
}
