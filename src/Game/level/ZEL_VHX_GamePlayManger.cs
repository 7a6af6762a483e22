using System.Collections;
using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Tweens;
using PillarPark.Vehicles;

namespace PillarPark.Game;

/// <summary>
/// Runs one level: spawns the player's car at the start pose, relays what the course reports to the HUD, decides
/// whether an arrival at the finish counts (direction, once only) and eases the car into the bay. In a chase level it
/// sends the opponents and passes the level once the last of them is destroyed.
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
    public ZEL_CarChaseLevel? zEL_CarChaseLevel;

    /// <summary>The chase's opponents built while the level loaded; without it each arrival builds its car.</summary>
    public OpponentPool? OpponentPool;
    public int SpawnedCars;

    /// <summary>Fastest arrival the finish accepts, km/h; 0 accepts any. Set from the level file.</summary>
    public float ArrivalSpeedLimit;

    /// <summary>Whether the latest arrival was refused for its speed; the finish looks again while the car stays across.</summary>
    public bool ArrivalTooFast { get; private set; }

    /// <summary>Opponents the running spawners have still to send.</summary>
    public int CarsToCome { get; private set; }

    /// <summary>
    /// Every arrival so far, wrecks included, in the order they came. A car whose wreck has burnt out comes again, so
    /// it can stand in the list more than once; its latest arrival is what it is now.
    /// </summary>
    public IReadOnlyList<ZEL_VHX_AI_Car_Controller> Opponents => _opponents;

    readonly List<ZEL_VHX_AI_Car_Controller> _opponents = new();
    // Room for the colliders of a few cars round a start point.
    readonly List<Collider> _nearby = new(32);

    VehicleSystem Vehicles => VehicleSystem.For(Runtime);

    protected override void Created()
    {
        instance = this;
        LevelEnded = false;
        RandomStartPointForOpenWorld = [];
        RandomStartPointForAICars = [];
    }

    // Read on the first frame, when every component of the scene has been created: the table's holder may come after
    // this manager in the scene, and a holder of an earlier scene must not answer for it.
    void ReadChaseTable()
    {
        if (!SpawnAICars) return;
        var table = ZEL_ScriptableLevelHolder.instance;
        if (Alive(table)) zEL_CarChaseLevel = table!.For(ZEL_Constants.CurrentlySelectedLevel);
        else Runtime.Log.Write("No chase table in the scene: the level sends no opponents");
    }

    protected override void Enabled() => ZEL_EventManager.StartListening("TimmerComplete", TimesUp);

    protected override void Disabled() => ZEL_EventManager.StopListening("TimmerComplete", TimesUp);

    protected override void FirstFrame() => StartRoutine(StartLevel());

    IEnumerator StartLevel()
    {
        ReverseGearActivated = false;
        ReadChaseTable();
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

    public void SpawnVehicle()
    {
        SpawnPlayerVehical();
        if (SpawnAICars && zEL_CarChaseLevel != null) StartRoutine(SpawnOpponents(zEL_CarChaseLevel));
    }

    /// <summary>
    /// Sends the level's opponents one by one, a second apart at least, keeping no more alive than the level allows.
    /// A spawn point is picked before the wait for room and used after it, even if the sensor has dropped it since.
    /// </summary>
    IEnumerator SpawnOpponents(ZEL_CarChaseLevel level)
    {
        CarsToCome += level.NumberOfChaseCars;
        _opponents.Capacity = Math.Max(_opponents.Capacity, _opponents.Count + level.NumberOfChaseCars);
        // Made once and yielded again for every car, so an arrival makes no garbage.
        var second = Wait.Seconds(1);
        var pointInReach = Wait.Until(() => RandomStartPointForAICars.Count > 0);
        var room = Wait.Until(() => SpawnedCars < level.ActiveNumberOfChasingCars);
        for (var i = 0; i < level.NumberOfChaseCars; i++)
        {
            yield return second;
            var opponents = ZEL_Vehical_Container.instance?.AICars;
            if (opponents == null || opponents.Length == 0)
            {
                Runtime.Log.Write("No opponent cars in the catalogue: the chase cannot start");
                yield break;
            }
            var template = opponents[Runtime.Random.Range(0, opponents.Length)];
            // With no start point in reach yet (the player is far from all of them), wait for the sensor to find one.
            if (RandomStartPointForAICars.Count == 0) yield return pointInReach;
            var point = RandomStartPointForAICars[Runtime.Random.Range(0, RandomStartPointForAICars.Count)];
            yield return room;
            // A car built into another is thrown off the world: a point with a car on it gives way to a clear one.
            while (!IsClear(point))
            {
                point = ClearPoint() ?? point;
                if (IsClear(point)) break;
                yield return null;
            }
            var opponent = Alive(OpponentPool)
                ? OpponentPool!.HandOut(template, point.Position, point.Rotation)
                : Vehicles.Spawn(template, point.Position, point.Rotation, registerAsPlayer: false).GetComponent<ZEL_VHX_AI_Car_Controller>();
            if (opponent != null) _opponents.Add(opponent);
            SpawnedCars++;
            CarsToCome--;
        }
    }

    public void SpawnPlayerVehical()
    {
        var template = ChosenTemplate();
        if (template != null && CheckPoint != null)
        {
            if (Alive(ActiveVehicale)) Runtime.DestroyImmediate(ActiveVehicale!.SceneObject);
            ActiveVehicale = Vehicles.Spawn(template, CheckPoint.Position, CheckPoint.Rotation, registerAsPlayer: true);
        }
        if (!Alive(ActiveVehicale)) return;
        RunRecorder.instance?.CarPlaced();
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

    bool IsClear(Transform point)
    {
        _nearby.Clear();
        return PhysicsWorld.For(Runtime).OverlapSphere(point.Position + WorldAxes.Up, 4f, _nearby, 1 << GameLayers.Vehicles) == 0;
    }

    Transform? ClearPoint()
    {
        foreach (var p in RandomStartPointForAICars)
            if (IsClear(p)) return p;
        return null;
    }

    /// <summary>
    /// One opponent is destroyed. The level passes 3 s after the last live one, unless a spawner has more to send:
    /// winning while opponents are still due would end a chase the player has not finished.
    /// </summary>
    public void AICarDestroyed()
    {
        SpawnedCars--;
        if (SpawnedCars == 0 && CarsToCome == 0) Invoke("LevelFinshed", LevelFinshed, 3);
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

    // The static slot must not keep a replaced scene alive.
    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }
}
