/*
 * Walks one highlight effect through its states and checks whether it shows and which object it
 * marks. The effect enters the runtime's registry when it is added and leaves it when disabled.
 */
using PillarPark.Effects;
using PillarPark.Engine;

namespace PillarPark.Platform.Tests.Effects;

public sealed class HighlightEffectTests
{
    [Fact]
    public void Highlight_ShowsForItsTarget_OnlyWhileOnEnabledAndTheTargetIsActive()
    {
        using var runtime = new Runtime();
        runtime.Log.ToConsole = false;
        var manager = runtime.CreateObject("manager");
        var effect = manager.AddComponent<HighlightEffect>();
        var registry = RenderedEffects.For(runtime);
        Assert.Contains(effect, registry.Highlights);
        // With no target set, the effect falls back to the object it sits on.
        Assert.Same(manager.Transform, effect.HighlightedTarget);
        Assert.False(effect.IsShowing);
        var obstacle = runtime.CreateObject("obstacle");
        effect.Target = obstacle.Transform;
        effect.SetHighlighted(true);
        Assert.True(effect.IsShowing);
        Assert.Same(obstacle.Transform, effect.HighlightedTarget);
        obstacle.SetActive(false);
        Assert.False(effect.IsShowing);
        // The target is made active again, so that disabling the effect is the sole reason for not
        // showing below.
        obstacle.SetActive(true);
        effect.IsEnabled = false;
        Assert.False(effect.IsShowing);
        Assert.DoesNotContain(effect, registry.Highlights);
    }
}
