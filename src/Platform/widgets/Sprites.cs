/*
 * Gives the widgets one shared instance of each built-in sprite. A private lazy field holds the
 * drawing function and a public property of the matching name reads its value, so the first read
 * draws the sprite and later reads return the same object. Loading the class therefore draws
 * nothing, while enumerating the gallery list draws whatever it names that has not been read yet.
 * Since widgets share the instances, colour and slice scale belong on the image that shows a
 * sprite, as the widget builder does it, and not on the sprite.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Widgets;

/// <summary>
/// The interface's sprites, drawn in code once (on first use) and shared: rounded panels for nine-slicing, white
/// glyphs to tint (pause, play, home, arrows, sound...) and coloured items (coin, star, heart, padlock, bullet).
/// </summary>
/// <remarks>They are drawn large (128 to 256 pixels) so they stay sharp from small windows to full HD.</remarks>
public static class Sprites
{
    /// <summary>
    /// The widget builder divides the wanted corner radius by this sprite's left border to get the
    /// slice scale, so that border must not be zero. With a left border of 56, for example, a
    /// radius of 28 would give a scale of 0.5. The same holds for the raised, pill and shadow
    /// sprites.
    /// </summary>
    static readonly Lazy<Sprite> PanelSprite = Make(PanelArt.Panel);
    static readonly Lazy<Sprite> RaisedSprite = Make(PanelArt.Raised);
    /// <summary>
    /// Scroll bars slice this with a radius of 20 on a track 40 thick, half the thickness, which is
    /// what makes the ends full half circles.
    /// </summary>
    static readonly Lazy<Sprite> PillSprite = Make(PanelArt.Pill);
    /// <summary>
    /// The builder shows this with a white tint, which leaves its colours as drawn, so the darkness
    /// of a shadow is decided in the drawing itself.
    /// </summary>
    static readonly Lazy<Sprite> ShadowSprite = Make(PanelArt.Shadow);
    static readonly Lazy<Sprite> CircleSprite = Make(PanelArt.Circle);
    static readonly Lazy<Sprite> PadlockSprite = Make(ItemArt.Padlock);
    static readonly Lazy<Sprite> StarSprite = Make(ItemArt.Star);
    static readonly Lazy<Sprite> CoinSprite = Make(ItemArt.Coin);
    static readonly Lazy<Sprite> HeartSprite = Make(ItemArt.Heart);
    static readonly Lazy<Sprite> BulletSprite = Make(ItemArt.Bullet);
    static readonly Lazy<Sprite> GearLeverSprite = Make(ControlArt.GearLever);
    static readonly Lazy<Sprite> SteeringWheelSprite = Make(ControlArt.SteeringWheel);
    static readonly Lazy<Sprite> JoystickSprite = Make(ControlArt.Joystick);
    static readonly Lazy<Sprite> JoystickBaseSprite = Make(ControlArt.JoystickBase);
    static readonly Lazy<Sprite> JoystickKnobSprite = Make(ControlArt.JoystickKnob);
    /// <summary>
    /// The four arrows share one drawing function and differ in name and angle. Degrees count
    /// anticlockwise from right: 0 right, 90 up, 180 left, 270 down. Widget angles on screen count
    /// clockwise, so the two must not be mixed.
    /// </summary>
    static readonly Lazy<Sprite> ArrowLeftSprite = Make(() => ControlArt.Arrow("arrow left", 180));
    static readonly Lazy<Sprite> ArrowRightSprite = Make(() => ControlArt.Arrow("arrow right", 0));
    static readonly Lazy<Sprite> ArrowUpSprite = Make(() => ControlArt.Arrow("arrow up", 90));
    static readonly Lazy<Sprite> ArrowDownSprite = Make(() => ControlArt.Arrow("arrow down", 270));
    static readonly Lazy<Sprite> GasPedalSprite = Make(ControlArt.GasPedal);
    static readonly Lazy<Sprite> BrakePedalSprite = Make(ControlArt.BrakePedal);
    static readonly Lazy<Sprite> TiltPhoneSprite = Make(ControlArt.TiltPhone);
    static readonly Lazy<Sprite> CameraSprite = Make(GlyphArt.Camera);
    static readonly Lazy<Sprite> PauseSprite = Make(GlyphArt.Pause);
    static readonly Lazy<Sprite> PlaySprite = Make(GlyphArt.Play);
    static readonly Lazy<Sprite> HomeSprite = Make(GlyphArt.Home);
    static readonly Lazy<Sprite> RestartSprite = Make(GlyphArt.Restart);
    static readonly Lazy<Sprite> NextSprite = Make(GlyphArt.Next);
    /// <summary>
    /// A lambda is needed here because the drawing function takes an argument. The on and off
    /// states are separate lazies, so reading one does not draw the other.
    /// </summary>
    static readonly Lazy<Sprite> SoundOnSprite = Make(() => GlyphArt.Sound(on: true));
    static readonly Lazy<Sprite> SoundOffSprite = Make(() => GlyphArt.Sound(on: false));
    static readonly Lazy<Sprite> VibrationSprite = Make(GlyphArt.Vibration);
    static readonly Lazy<Sprite> SettingsSprite = Make(GlyphArt.Settings);
    static readonly Lazy<Sprite> CloseSprite = Make(GlyphArt.Close);
    static readonly Lazy<Sprite> CheckSprite = Make(GlyphArt.Check);

    /// <summary>White rounded panel for nine-slicing (tint it).</summary>
    public static Sprite Panel => PanelSprite.Value;

    /// <summary>White rounded panel with a darker lip at the bottom, the face of a raised button (tint it).</summary>
    public static Sprite Raised => RaisedSprite.Value;

    /// <summary>White capsule for nine-slicing: round ends at any length.</summary>
    public static Sprite Pill => PillSprite.Value;

    /// <summary>Soft dark rounded shadow to lay under a panel.</summary>
    public static Sprite Shadow => ShadowSprite.Value;

    /// <summary>
    /// The first read runs the drawing on the calling thread, so that read costs more than later
    /// ones.
    /// </summary>
    public static Sprite Circle => CircleSprite.Value;
    public static Sprite Padlock => PadlockSprite.Value;
    public static Sprite Star => StarSprite.Value;
    public static Sprite Coin => CoinSprite.Value;
    public static Sprite Heart => HeartSprite.Value;
    public static Sprite Bullet => BulletSprite.Value;
    public static Sprite GearLever => GearLeverSprite.Value;
    public static Sprite SteeringWheel => SteeringWheelSprite.Value;
    public static Sprite Joystick => JoystickSprite.Value;
    public static Sprite JoystickBase => JoystickBaseSprite.Value;
    public static Sprite JoystickKnob => JoystickKnobSprite.Value;
    public static Sprite ArrowLeft => ArrowLeftSprite.Value;
    public static Sprite ArrowRight => ArrowRightSprite.Value;
    public static Sprite ArrowUp => ArrowUpSprite.Value;
    public static Sprite ArrowDown => ArrowDownSprite.Value;
    public static Sprite GasPedal => GasPedalSprite.Value;
    public static Sprite BrakePedal => BrakePedalSprite.Value;
    public static Sprite TiltPhone => TiltPhoneSprite.Value;
    public static Sprite Camera => CameraSprite.Value;
    public static Sprite Pause => PauseSprite.Value;
    public static Sprite Play => PlaySprite.Value;
    public static Sprite Home => HomeSprite.Value;
    public static Sprite Restart => RestartSprite.Value;
    public static Sprite Next => NextSprite.Value;
    public static Sprite SoundOn => SoundOnSprite.Value;
    public static Sprite SoundOff => SoundOffSprite.Value;
    public static Sprite Vibration => VibrationSprite.Value;
    public static Sprite Settings => SettingsSprite.Value;
    public static Sprite Close => CloseSprite.Value;
    /// <summary>
    /// A new sprite needs a field, a property and, to appear in the gallery, an entry in the
    /// hand-written list below.
    /// </summary>
    public static Sprite Check => CheckSprite.Value;

    /// <summary>Every sprite with its name, for the gallery.</summary>
    public static IEnumerable<Sprite> All => new[]
    {
        Padlock, Star, Coin, Heart, Bullet, GearLever, SteeringWheel, Joystick, JoystickBase, JoystickKnob,
        ArrowLeft, ArrowRight, ArrowUp, ArrowDown, GasPedal, BrakePedal, TiltPhone, Camera, Pause, Play, Home,
        Restart, Next, SoundOn, SoundOff, Vibration, Settings, Close, Check,
    };

    /// <summary>
    /// With this mode one thread draws while others asking for the same sprite wait, so it is never
    /// drawn twice. An exception from the drawing is kept and thrown again at each later read,
    /// without another try. A drawing function must not read its own sprite's property, which would
    /// throw.
    /// </summary>
    static Lazy<Sprite> Make(Func<Sprite> draw) => new(draw, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// Both coordinates are 0.5. Static fields initialise in written order, so this is set after
    /// the sprite fields; that works because those only store functions. Drawing during
    /// initialisation would see 0,0 here.
    /// </summary>
    internal static readonly Vector2 Middle = new(0.5f);
}
