using System.Collections;
using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Tweens;
using PillarPark.Vehicles;

namespace PillarPark.Game;

/// <summary>
/// Runs one level: spawns the player's car at the start pose, relays what the course reports to the HUD, decides
/// whether an arrival at the finish counts (direction, once only) and eases the car into the bay.
/// </summary>
public sealed class ZEL_VHX_GamePlayManger : Component, IEveryFrame
{
    public static ZEL_VHX_GamePlayManger? instance;

    /// <summary>Set once the finish has been accepted.</summary>
    public static bool LevelEnded;

    public Transform? CheckPoint;
    public List<Transform> RandomStartPointForOpenWorld = [];
    public List<Transform> RandomStartPointForAICars = [];
    public bool ReverseGearActivated;
    public Vehicle? ActiveVehicale;
    public bool DisableControllOnFinishPointReach = true;
    public bool ParkInReverse;
    public bool UseSimulatorCar = true;
    public bool UseDriftingCar;
    public bool useRacingCar;
    public bool SpawnAICars;
    public int SpawnedCars;

    /// <summary>Fastest arrival the finish accepts, km/h; 0 accepts any. Set from the level file.</summary>
    public float ArrivalSpeedLimit;

    /// <summary>Whether the latest arrival was refused for its speed; the finish looks again while the car stays across.</summary>
    public bool ArrivalTooFast { get; private set; }

    VehicleSystem Vehicles => VehicleSystem.For(Runtime);

    protected override void Created()
    {
        instance = this;
        LevelEnded = false;
        RandomStartPointForOpenWorld = [];
        RandomStartPointForAICars = [];
    }

    protected override void Enabled() => ZEL_EventManager.StartListening("TimmerComplete", TimesUp);

    protected override void Disabled() => ZEL_EventManager.StopListening("TimmerComplete", TimesUp);

    protected override void FirstFrame() => StartRoutine(StartLevel());

    IEnumerator StartLevel()
    {
        ReverseGearActivated = false;
        // By then the level content is placed, the first checkpoint has set the start pose and every random start
        // point has offered itself.
        yield return Wait.Seconds(0.2f);
        if (CheckPoint != null) SpawnVehicle();
        if (RandomStartPointForOpenWorld.Count > 0)
        {
            var pick = Runtime.Random.Range(0, RandomStartPointForOpenWorld.Count);
            CheckPoint = RandomStartPointForOpenWorld[pick];
            RandomStartPointForOpenWorld.RemoveAt(pick);
            SpawnVehicle();
        }
        if (Runtime.App.IsAndroid) Vehicles.InputSource = 1;
    }

    public void SpawnVehicle() => SpawnPlayerVehical();

    public void SpawnPlayerVehical()
    {
        var template = ChosenTemplate();
        if (template != null && CheckPoint != null)
        {
            if (Alive(ActiveVehicale)) Runtime.DestroyImmediate(ActiveVehicale!.SceneObject);
            ActiveVehicale = Vehicles.Spawn(template, CheckPoint.Position, CheckPoint.Rotation, registerAsPlayer: true);
        }
        if (!Alive(ActiveVehicale)) return;
        ActiveVehicale!.GetComponentInChildren<ZEL_ArrowPlayerManager>()?.RegesterAsPlayer();
        var navigation = Runtime.System<HudNavigation>();
        if (navigation != null) navigation.PlayerTransform = ActiveVehicale!.Transform;
        var view = ActiveVehicale!.GetComponentInChildren<ZEL_VHX_FOV_Collider>(includeInactive: true);
        view?.SceneObject.SetActive(SpawnAICars);
    }

    Template? ChosenTemplate()
    {
        var catalogue = ZEL_Vehical_Container.instance;
        if (catalogue == null || ZEL_Constants.CurrenlySelectedObject >= catalogue.playerVehicals.Length) return null;
        var record = catalogue.playerVehicals[ZEL_Constants.CurrenlySelectedObject];
        if (UseSimulatorCar) return record.SimulationPrefab;
        if (UseDriftingCar)
        {
            Vehicles.SelectPreset(2);
            return record.DriftingPrefab;
        }
        return useRacingCar ? record.RacingPrefab : null;
    }

    public void CoinCashPickedUp(int Ammount) => ZEL_VHX_GUI_Manager.instance?.CoinPickedUpUpdatUi(Ammount);

    public void TouchWithProp() => ZEL_VHX_GUI_Manager.instance?.VHXGotTouchWithOpstacle();

    void TimesUp() => ZEL_VHX_GUI_Manager.instance?.TimesUp();

    /// <summary>
    /// The car spans the finish bay. The direction is checked before the latch, so a wrong-way arrival is told so
    /// even after the level has ended.
    /// </summary>
    public void FinishPointReach(Transform? CarTranformPoint)
    {
        if (ReverseGearActivated != ParkInReverse)
        {
            ZEL_Notification.instance?.ShowNotification(ParkInReverse ? "Park in reverse" : "Park in Forword", 0, 2);
            return;
        }
        if (LevelEnded) return;
        if (TooFast())
        {
            ArrivalTooFast = true;
            ZEL_Notification.instance?.ShowNotification("Too fast! Slow down to park", 0, 2);
            return;
        }
        ArrivalTooFast = false;
        LevelEnded = true;
        ZEL_VHX_GUI_Manager.instance?.LevelPassed();
        if (!Alive(ActiveVehicale)) return;
        ActiveVehicale!.Body.IsKinematic = true;
        if (DisableControllOnFinishPointReach) Vehicles.ReleasePlayer();
        if (CarTranformPoint == null) return;
        var car = ActiveVehicale.Transform;
        var tweens = TweenService.For(Runtime);
        tweens.Move(car, new Vector3(CarTranformPoint.Position.X, car.Position.Y, CarTranformPoint.Position.Z), 3);
        if (ParkInReverse) CarTranformPoint.Rotate(new Vector3(0, 180, 0));
        tweens.Rotate(car, CarTranformPoint.EulerAnglesDegrees, 3);
    }

    /// <summary>The car still spans the bay after an arrival refused for its speed: it counts once the car is slow enough.</summary>
    public void FinishPointHeld(Transform? CarTranformPoint)
    {
        if (ArrivalTooFast && !LevelEnded && !TooFast()) FinishPointReach(CarTranformPoint);
    }

    bool TooFast() => ArrivalSpeedLimit > 0 && Alive(ActiveVehicale) && ActiveVehicale!.Body.Velocity.Length() * 3.6f > ArrivalSpeedLimit;

    public void AICarDestroyed()
    {
        SpawnedCars--;
        if (SpawnedCars == 0) Invoke("LevelFinshed", LevelFinshed, 3);
    }

    public void LevelFinshed() => ZEL_VHX_GUI_Manager.instance?.AllCarsDestroyedAndLevelPassed();

    public void DestroyActiveVehicleAndSpawnNew()
    {
        if (Alive(ActiveVehicale)) Runtime.Destroy(ActiveVehicale!.SceneObject);
        SpawnVehicle();
    }

    // Debug keys of a keyboard: respawn, keyboard input, on-screen input.
    public void EveryFrame()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.U)) SpawnPlayerVehical();
        if (input.GetKeyDown(Key.One)) Vehicles.InputSource = 0;
        if (input.GetKeyDown(Key.Two)) Vehicles.InputSource = 1;
    }
}
