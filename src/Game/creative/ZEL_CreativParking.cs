using System.Collections;
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Tweens;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The creative-parking builder: the player lays the road tile by tile from above, the last tile becomes the goal,
/// then the chosen car is spawned on the first tile and the road is driven like any level.
/// </summary>
/// <remarks>
/// Forward runs along +x, up along +z and down along -z; every step of the road's end is a multiple of the grid unit
/// <see cref="ScaleMultiplayer"/>, and its height never changes.
/// </remarks>
public sealed class ZEL_CreativParking : Component
{
    public static ZEL_CreativParking? instance;

    public Button? Forward;
    public Button? ForwardToDown;
    public Button? ForwardToUp;
    public Button? DownToForword;
    public Button? UpToForword;
    public Template? Strait;
    public Template? StraitUp;
    public Template? StraitDown;
    public Template? ForwardToUpGameObject;
    public Template? ForwardToDownGameObject;
    public Template? UpToForwardGameObject;
    public Template? DownToForwordGameObject;

    /// <summary>Where the next tile is laid.</summary>
    public Vector3 PositionHolder { get; private set; }

    /// <summary>The heading at the road's end: 0 forward (+x), 1 up (+z), -1 down (-z).</summary>
    public int UpdownIndex { get; private set; }

    /// <summary>Tiles laid so far.</summary>
    public int ActivePieceNumber { get; private set; }

    public SceneObject? CameraMain;
    public int ScaleMultiplayer = 10;
    public SceneObject? MainCam;
    public SceneObject? AllVHXStuff;
    public SceneObject? CreataveParkingCanvas;
    public int AllowedPieces = 6;
    SceneObject? _1stPatch;
    public Template?[] PlayerVehicals = [];
    Vehicle? ActiveVehicale;
    public Text? TileCount;

    /// <summary>The level's road settings, handed over when the level is placed; null keeps the defaults.</summary>
    public CreativeRoad? Road;

    /// <summary>The on-screen driving controls, shown once driving starts; set by the scene builder.</summary>
    public SceneObject? DrivingControls;

    /// <summary>A saved road to lay on its own once the canvas shows (tile choices in order); null to let the player build.</summary>
    public int[]? RoadToLay;

    /// <summary>Seconds between the tiles of a saved road, so the player sees it grow.</summary>
    public float LayInterval = 0.35f;

    readonly List<int> _laid = [];
    bool _passed;
    bool _layingSaved;

    /// <summary>The tile choices laid so far, in order: the road as it can be saved.</summary>
    public IReadOnlyList<int> LaidTiles => _laid;

    /// <summary>The player's car once driving has started.</summary>
    public Vehicle? Car => ActiveVehicale;

    // One row of the tile table: what choice 0 to 4 lays, the heading after it, the end's advance in grid units and
    // the buttons left enabled (Forward, ForwardToDown, ForwardToUp, DownToForword, UpToForword).
    sealed record Row(Func<ZEL_CreativParking, Template?> Template, int Heading, Vector3 Advance, bool[] Buttons);

    static readonly bool[] AtStart = [true, false, false, false, false];
    static readonly bool[] AfterForward = [true, true, true, false, false];
    static readonly bool[] AfterUp = [true, false, false, false, true];
    static readonly bool[] AfterDown = [true, false, false, true, false];

    static readonly Row StraitRow = new(b => b.Strait, 0, new(2, 0, 0), AfterForward);
    static readonly Row StraitUpRow = new(b => b.StraitUp, 1, new(0, 0, 2), AfterUp);
    static readonly Row StraitDownRow = new(b => b.StraitDown, -1, new(0, 0, -2), AfterDown);
    static readonly Row[] Turns =
    [
        new(b => b.ForwardToUpGameObject, 1, new(1, 0, 2), AfterUp),
        new(b => b.ForwardToDownGameObject, -1, new(1, 0, -1), AfterDown),
        new(b => b.UpToForwardGameObject, 0, new(2, 0, 1), AfterForward),
        new(b => b.DownToForwordGameObject, 0, new(2, 0, -2), AfterForward),
    ];

    protected override void Created()
    {
        instance = this;
        AllVHXStuff?.SetActive(false);
    }

    protected override void FirstFrame() => StartRoutine(StartBuilding());

    IEnumerator StartBuilding()
    {
        ActivePieceNumber = 0;
        SetButtons(AtStart);
        if (TileCount != null) TileCount.Content = (AllowedPieces - ActivePieceNumber).ToString();
        CreataveParkingCanvas?.SetActive(false);
        DrivingControls?.SetActive(false);
        ScreenManager.For(Runtime).Hide("HeadsUp", "GamePlay");
        yield return Wait.Seconds(0.2f);
        ZEL_Notification.instance?.ShowNotification("Create Your own level and enjoy  :P", 0, 3);
        yield return Wait.Seconds(3);
        MakeCreataveParkingCanvasVisible();
    }

    public void MakeCreataveParkingCanvasVisible()
    {
        CreataveParkingCanvas?.SetActive(true);
        if (RoadToLay != null) StartRoutine(LaySavedRoad(RoadToLay));
    }

    // A saved road lays itself through the same buttons the player presses, so a road the rules refuse stops there.
    IEnumerator LaySavedRoad(int[] road)
    {
        _layingSaved = true;
        foreach (var choice in road)
        {
            yield return Wait.Seconds(LayInterval);
            if (ActivePieceNumber >= AllowedPieces || !Enabled(choice)) break;
            SpawnRoadPactch(choice);
        }
        // A road shorter than the level asks is finished by hand.
        _layingSaved = false;
    }

    /// <summary>A tile button's press; ignored while a saved road lays itself.</summary>
    public void PressTile(int patchIndex)
    {
        if (!_layingSaved) SpawnRoadPactch(patchIndex);
    }

    /// <summary>Whether the button of tile choice <paramref name="patchIndex"/> (0 to 4) may be pressed now.</summary>
    public bool Enabled(int patchIndex) => ButtonOf(patchIndex) is { Interactable: true };

    Button? ButtonOf(int patchIndex) => patchIndex switch
    {
        0 => Forward,
        1 => ForwardToUp,
        2 => ForwardToDown,
        3 => UpToForword,
        4 => DownToForword,
        _ => null,
    };

    /// <summary>Lays one tile at the road's end: 0 forward, 1 turn up, 2 turn down, 3 up back to forward, 4 down back to forward.</summary>
    public void SpawnRoadPactch(int patchIndex)
    {
        if (patchIndex is < 0 or > 4 || ActivePieceNumber >= AllowedPieces) return;
        if (TileCount != null) TileCount.Content = (AllowedPieces - ActivePieceNumber - 1).ToString();
        var row = patchIndex == 0
            ? UpdownIndex switch { 1 => StraitUpRow, -1 => StraitDownRow, _ => StraitRow }
            : Turns[patchIndex - 1];
        if (patchIndex != 0) UpdownIndex = row.Heading;
        var template = row.Template(this);
        var tile = template == null ? null : Runtime.Instantiate(template, PositionHolder, Quaternion.Identity);
        if (tile != null && template == Strait && ActivePieceNumber == 0) _1stPatch = tile;
        if (CameraMain != null)
        {
            var to = new Vector3(PositionHolder.X, 10, PositionHolder.Z);
            TweenService.For(Runtime).Move(CameraMain.Transform, to, 0.3f);
        }
        _laid.Add(patchIndex);
        ActivePieceNumber++;
        if (ActivePieceNumber < AllowedPieces)
        {
            PositionHolder += row.Advance * ScaleMultiplayer;
            SetButtons(row.Buttons);
            return;
        }
        if (tile != null)
            for (var i = 0; i < tile.Transform.ChildCount; i++) tile.Transform.GetChild(i).SceneObject.SetActive(true);
        StartRoutine(SpawnVHXAndPlay());
    }

    /// <summary>
    /// Why a sequence of tile choices is not a road the buttons could lay (the first tile is straight, a turn only
    /// from the heading it starts from), or null when it is one.
    /// </summary>
    public static string? RoadProblem(IReadOnlyList<int> tiles)
    {
        var enabled = AtStart;
        var heading = 0;
        for (var i = 0; i < tiles.Count; i++)
        {
            var choice = tiles[i];
            if (choice is < 0 or > 4) return $"tile {i + 1} is not a tile";
            if (!enabled[ButtonSlot[choice]]) return i == 0 ? "a road starts with a straight tile" : $"tile {i + 1} cannot follow the one before";
            var row = choice == 0 ? heading switch { 1 => StraitUpRow, -1 => StraitDownRow, _ => StraitRow } : Turns[choice - 1];
            heading = row.Heading;
            enabled = row.Buttons;
        }
        return null;
    }

    // Where each tile choice's button sits in the rows' enabled lists.
    static readonly int[] ButtonSlot = [0, 2, 1, 4, 3];

    void SetButtons(bool[] enabled)
    {
        for (var i = 0; i < enabled.Length; i++)
        {
            var button = i switch { 0 => Forward, 1 => ForwardToDown, 2 => ForwardToUp, 3 => DownToForword, _ => UpToForword };
            if (button != null) button.Interactable = enabled[i];
        }
    }

    /// <summary>Switches from building to driving: the canvas goes, and half a second later the car stands on the first tile.</summary>
    public IEnumerator SpawnVHXAndPlay()
    {
        CreataveParkingCanvas?.SetActive(false);
        yield return Wait.Seconds(0.5f);
        AllVHXStuff?.SetActive(true);
        MainCam?.SetActive(false);
        var template = ZEL_Constants.CurrenlySelectedObject < PlayerVehicals.Length ? PlayerVehicals[ZEL_Constants.CurrenlySelectedObject] : null;
        if (template == null || _1stPatch == null || _1stPatch.Transform.ChildCount == 0)
        {
            Runtime.Log.Write("Creative parking: no car or no first tile to start on");
            yield break;
        }
        var start = _1stPatch.Transform.GetChild(0);
        ActiveVehicale = VehicleSystem.For(Runtime).Spawn(template, start.Position, start.Rotation, registerAsPlayer: true);
        // The countdown and the driving controls belong to the drive, not to the building.
        DrivingControls?.SetActive(true);
        ScreenManager.For(Runtime).Show("HeadsUp", "GamePlay");
        ZEL_VHX_GUI_Manager.instance?.CounterTime?.Start();
    }

    /// <summary>The car has parked at the goal; latched, so the bay's triggers cannot pay the bonus twice.</summary>
    public void FinishPointReach(Transform? CarTranformPoint)
    {
        if (_passed) return;
        _passed = true;
        ZEL_VHX_GUI_Manager.instance?.LevelPassed();
        if (!Alive(ActiveVehicale)) return;
        ActiveVehicale!.Body.IsKinematic = true;
        VehicleSystem.For(Runtime).ReleasePlayer();
        if (CarTranformPoint == null) return;
        var car = ActiveVehicale.Transform;
        var tweens = TweenService.For(Runtime);
        tweens.Move(car, new Vector3(CarTranformPoint.Position.X, car.Position.Y, CarTranformPoint.Position.Z), 3);
        tweens.Rotate(car, CarTranformPoint.EulerAnglesDegrees, 3);
    }

    /// <summary>The car touched a prop: one obstacle touch.</summary>
    public void TouchWithProp()
    {
        Runtime.Log.Write("Touch is Calling here 1");
        ZEL_VHX_GUI_Manager.instance?.VHXGotTouchWithOpstacle();
    }

    /// <summary>Whether the level was passed on this road.</summary>
    public bool Passed => _passed;

    // The static slot must not keep a replaced scene alive.
    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }
}
