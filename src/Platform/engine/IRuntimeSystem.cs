namespace PillarPark.Engine;

/// <summary>
/// A subsystem of the runtime (physics, pointer routing, tweens, screens) that takes part in the frame loop.
/// Every hook is optional.
/// </summary>
public interface IRuntimeSystem
{
    /// <summary>After input is read, before scene loading, physics and every-frame calls.</summary>
    void BeforeFrame() { }

    /// <summary>One fixed physics step of <paramref name="dt"/> seconds, after the components' physics-step calls.</summary>
    void PhysicsStep(float dt) { }

    /// <summary>After every-frame calls and routines, before after-frame calls.</summary>
    void AfterRoutines() { }

    /// <summary>At the very end of the frame, after destruction is applied.</summary>
    void EndFrame() { }

    /// <summary>A component became enabled on an active object (its enabled call follows).</summary>
    void ComponentEnabled(Component component) { }

    /// <summary>A component stopped being enabled on an active object, or was destroyed.</summary>
    void ComponentDisabled(Component component) { }

    /// <summary>A scene load has replaced the live scene.</summary>
    void SceneReplaced(Scene scene) { }
}
