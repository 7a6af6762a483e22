using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>The settings switch of the best run's ghost, kept in the progress store as "GHOST_CAR".</summary>
public sealed class GhostSetting : Component
{
    public Toggle? Toggle;

    protected override void Created() => Toggle?.ValueChanged.Add(on => GameServices.For(Runtime).Store.Save(ProgressKeys.GHOST_CAR, on));

    protected override void Enabled() => Toggle?.SetIsOnWithoutNotify(GameServices.For(Runtime).Store.Load(ProgressKeys.GHOST_CAR, true));
}
