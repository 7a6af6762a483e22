namespace PillarPark.Game;

/// <summary>
/// The progress store's keys. A key made of a prefix and a number appends the number in plain decimal, without
/// leading zeros or separator ("OBJECT_LOCK" + 3 is OBJECT_LOCK3).
/// </summary>
public static class ProgressKeys
{
    public const string COINS = "COINS";
    public const string PRIVACYPOLICY = "PRIVACYPOLICY";
    public const string SELECTED_OBJECT = "SELECTED_OBJECT";
    public const string LAST_UNLOCK_LEVEL = "LAST_UNLOCK_LEVEL";
    public const string SOUND = "SOUND";
    public const string VIBERATION = "VIBERATION";
    public const string CONTROLLER_TYPE = "CONTROLLER_TYPE";
    public const string ACTIVE_CAM_VIEW = "ACTIVE_CAM_VIEW";
    public const string RATED = "RATED";
    public const string PROMOAD = "PROMOAD";

    /// <summary>Master volume in percent, 0 to 100.</summary>
    public const string MASTER_VOLUME = "MASTER_VOLUME";

    /// <summary>Borderless full screen rather than a window.</summary>
    public const string BORDERLESS = "BORDERLESS";

    public const string VSYNC = "VSYNC";

    /// <summary>The frame-time counter is shown.</summary>
    public const string FRAME_TIME = "FRAME_TIME";

    /// <summary>Interface scale in percent: 100, 125 or 150.</summary>
    public const string INTERFACE_SCALE = "INTERFACE_SCALE";

    /// <summary>Driving aid: 0 none, 1 one-touch driving, 2 gas follows the steering wheel.</summary>
    public const string DRIVING_AID = "DRIVING_AID";

    /// <summary>The player camera's mode: 0 chase, 1 top-down, 2 bumper, 3 orbit.</summary>
    public const string CAMERA_MODE = "CAMERA_MODE";

    /// <summary>
    /// A key binding: the key number of an action's first ("KEY") or second ("ALT") key, 0 for none, or its gamepad
    /// button number ("PAD"), -1 for none. "BIND_Throttle_KEY" holds the throttle's first key.
    /// </summary>
    public static string BIND(string actionId, string slot) => "BIND_" + actionId + "_" + slot;

    /// <summary>Whether the controls card has been shown at the start of a level (then only the pause screen shows it).</summary>
    public const string CONTROLS_CARD_SEEN = "CONTROLS_CARD_SEEN";

    /// <summary>Parking sensors beep and show their distance bars (on by default).</summary>
    public const string PARKING_SENSORS = "PARKING_SENSORS";

    /// <summary>With the gear on R, guide lines show where the rear wheels will go (on by default).</summary>
    public const string REVERSE_GUIDE_LINES = "REVERSE_GUIDE_LINES";

    /// <summary>Whether the ghost of the best run drives beside the player (on by default).</summary>
    public const string GHOST_CAR = "GHOST_CAR";

    /// <summary>True while the vehicle at <paramref name="vehicleIndex"/> is locked (not owned).</summary>
    public static string OBJECT_LOCK(int vehicleIndex) => "OBJECT_LOCK" + vehicleIndex;

    /// <summary>Highest playable level number of a mode.</summary>
    public static string LAST_UNLOCK_LEVEL_OF(int modeNumber) => LAST_UNLOCK_LEVEL + modeNumber;

    /// <summary>Star keys carry the level number alone, so a level number shares its stars across modes.</summary>
    public static string LEVEL_FIRST(int levelNumber) => "LEVEL" + levelNumber + "_FIRST";

    public static string LEVEL_SECOND(int levelNumber) => "LEVEL" + levelNumber + "_SECOND";

    public static string LEVEL_THIRD(int levelNumber) => "LEVEL" + levelNumber + "_THIRD";
}
