using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>
/// The per-level values of a level file (title, countdown, touch limit, arrival speed, time of day), handed to the scene's HUD and manager when the level's
/// content is placed, before the HUD's start routine reads them.
/// </summary>
/// <remarks>Each public field is a top-level key of the level file, checked as <see cref="LevelFile"/> describes.</remarks>
public sealed class LevelRules : Component
{
    /// <summary>The level's one idea, shown when it starts.</summary>
    public string Title = "";

    /// <summary>Seconds on the countdown.</summary>
    public float Countdown = 60;

    /// <summary>Touches allowed; the touch that brings it to 0 fails the level.</summary>
    [LevelRange(1, 300)]
    public int Touches = 3;

    /// <summary>Fastest accepted arrival at the finish in km/h; 0 for no limit.</summary>
    public float ArrivalSpeed;

    /// <summary>The light the level is played in: day, dusk or night.</summary>
    public TimeOfDay TimeOfDay;

    /// <summary>A chase level's opponents; the chase scene builds its table from this section of every file.</summary>
    public ZEL_CarChaseLevel? Chase;

    protected override void Created()
    {
        var hud = ZEL_VHX_GUI_Manager.instance;
        if (Alive(hud)) hud!.ApplyLevelRules(this);
        var manager = ZEL_VHX_GamePlayManger.instance;
        if (Alive(manager)) manager!.ArrivalSpeedLimit = ArrivalSpeed;
    }
}
