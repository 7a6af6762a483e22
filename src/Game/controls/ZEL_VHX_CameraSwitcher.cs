using PillarPark.Engine;
using PillarPark.Tweens;
using PillarPark.Vehicles;

namespace PillarPark.Game;

/// <summary>
/// Switches the player camera to its next mode (chase, top-down, bumper, orbit) and steps through the authored chase
/// views, easing from one to the next. Bound to the HUD's camera buttons and to the Camera and Camera view actions.
/// </summary>
/// <remarks>
/// The scene starts on the view and mode last chosen ("ACTIVE_CAM_VIEW", "CAMERA_MODE"), so the choice made on the
/// settings screen holds in every level.
/// </remarks>
public sealed class ZEL_VHX_CameraSwitcher : Component, IEveryFrame
{
    /// <summary>Seconds of each ease between views.</summary>
    public const float EaseSeconds = 0.5f;

    public CamViewProperties[] camViewProperties = [];

    int CurrentIndex;
    InputMap? _map;
    InputAction? _camera, _view;
    VehicleSystem? _vehicles;

    /// <summary>Position of the current view.</summary>
    public int ViewIndex => CurrentIndex;

    protected override void Created()
    {
        _map = InputMap.For(Runtime);
        _camera = GameActions.Of(Runtime, GameActions.Camera);
        _view = GameActions.Of(Runtime, GameActions.CameraView);
        _vehicles = VehicleSystem.For(Runtime);
    }

    protected override void FirstFrame()
    {
        var store = GameServices.For(Runtime).Store;
        var view = store.Load(ProgressKeys.ACTIVE_CAM_VIEW, CameraViews.DefaultView);
        CurrentIndex = view >= 0 && view < camViewProperties.Length ? view : 0;
        var camera = _vehicles!.Camera;
        if (camera == null) return;
        if (camViewProperties.Length > 0)
        {
            camera.ChaseDistance = camViewProperties[CurrentIndex].TPSDistance;
            camera.ChaseHeight = camViewProperties[CurrentIndex].TPSHeight;
        }
        var mode = store.Load(ProgressKeys.CAMERA_MODE, 0);
        camera.Mode = Enum.IsDefined((CameraMode)mode) ? (CameraMode)mode : CameraMode.Chase;
    }

    public void EveryFrame()
    {
        if (_map!.Pressed(_camera!)) SwitchCamera();
        if (_map.Pressed(_view!)) ChangeCameraProperties();
    }

    /// <summary>The player camera's next mode.</summary>
    public void SwitchCamera()
    {
        if (_vehicles!.Camera is not { } camera) return;
        camera.NextMode();
        GameServices.For(Runtime).Store.Save(ProgressKeys.CAMERA_MODE, (int)camera.Mode);
    }

    /// <summary>The next authored view, eased in over <see cref="EaseSeconds"/>.</summary>
    public void ChangeCameraProperties()
    {
        if (camViewProperties.Length == 0) return;
        CurrentIndex++;
        if (CurrentIndex >= camViewProperties.Length) CurrentIndex = 0;
        var view = camViewProperties[CurrentIndex];
        var tweens = TweenService.For(Runtime);
        var vehicles = _vehicles!;
        // Each step reads and writes whichever camera is active then.
        tweens.To(SceneObject, () => vehicles.Camera?.ChaseHeight ?? view.TPSHeight, h => { if (vehicles.Camera is { } c) c.ChaseHeight = h; },
            view.TPSHeight, EaseSeconds);
        tweens.To(SceneObject, () => vehicles.Camera?.ChaseDistance ?? view.TPSDistance, d => { if (vehicles.Camera is { } c) c.ChaseDistance = d; },
            view.TPSDistance, EaseSeconds);
        GameServices.For(Runtime).Store.Save(ProgressKeys.ACTIVE_CAM_VIEW, CurrentIndex);
    }
}
