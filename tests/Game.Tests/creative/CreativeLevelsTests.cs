using PillarPark.Screens;
using PillarPark.Game.Tests.Level;

namespace PillarPark.Game.Tests.Creative;

/// <summary>
/// Every shipped creative level is winnable: a road with turns both ways is laid with the tile buttons, then driven
/// to the bay through the real physics with the pads' inputs only, within the countdown and the touch limit.
/// </summary>
public sealed class CreativeLevelsTests
{
    // Straight, turn up, straight, back, straight, turn down, straight, back: every tile and both headings.
    static readonly int[] Pattern = [0, 1, 0, 3, 0, 2, 0, 4];

    public static TheoryData<int> Levels()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Resources", BuildIndex.Folder(BuildIndex.CreativeParking)!);
        var data = new TheoryData<int>();
        for (var n = 1; File.Exists(Path.Combine(folder, $"Level ({n}).json")); n++) data.Add(n);
        return data;
    }

    [Fact]
    public void TheModeShipsTwelveLevels() => Assert.Equal(12, Levels().Count);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Level_IsWinnable_OnALaidRoad_WithinItsCountdownAndTouchLimit(int level)
    {
        using var creative = new CreativeWorld(level);
        var builder = creative.Builder;
        Assert.NotNull(builder.Road);
        creative.Lay(Enumerable.Range(0, builder.AllowedPieces).Select(i => Pattern[i % Pattern.Length]));
        creative.Host.Until(() => creative.Car != null, 120, "car spawned");
        var hud = ZEL_VHX_GUI_Manager.instance!;
        var rules = creative.Runtime.FindComponent<LevelRules>()!;
        var started = creative.Runtime.Clock.GameTime;
        var failed = false;
        // Slower on a tighter grid, as a careful driver takes sharper turns.
        var speed = MathF.Min(6, builder.ScaleMultiplayer * 0.6f);
        new Autopilot(creative.Host).Drive([new Autopilot.Leg(false, speed, creative.RoadPath())], () =>
        {
            failed |= hud.NumberOfAllowedTouches <= 0;
            return builder.Passed || failed;
        });
        var seconds = creative.Runtime.Clock.GameTime - started;
        var used = hud.TouchesAtStart - hud.NumberOfAllowedTouches;
        var where = $"creative {level}: {seconds:0.0} s of {rules.Countdown}, {used} of {rules.Touches} touches, car at {builder.Car?.Transform.Position}";
        Assert.True(builder.Passed && !failed, "not passed: " + where);
        Assert.True(rules.Countdown >= 1.6f * seconds, "countdown too short: " + where);
        Assert.True(rules.Touches >= used + 1, "touch limit too tight: " + where);
        Console.WriteLine(where);
        creative.Host.Until(() => ScreenManager.For(creative.Runtime).IsShown("LevelCleared", "GamePlay"), 300, "level cleared");
    }
}
