using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>
/// The finger of the turntables on a desktop: a drag that starts on the 3D scene, not on a widget, as a touch on the
/// phone's picture of the car would. Moving the mouse without pressing turns nothing.
/// </summary>
static class TurntableInput
{
    /// <summary>Whether the finger is down after this frame's input; a press that starts a drag is logged.</summary>
    public static bool FingerDown(Runtime runtime, bool wasDown)
    {
        var input = runtime.Input;
        if (!input.GetPointerDown(PointerButton.Left)) return wasDown && input.GetPointer(PointerButton.Left);
        if (input.PointerOverWidget) return false;
        runtime.Log.Write("Its Calling here");
        return true;
    }

    /// <summary>The named pointer axis while the finger drags, else 0.</summary>
    public static float Axis(Input input, string name, bool fingerDown) => fingerDown ? input.GetAxis(name) : 0f;
}
