using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Rendering;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// A chase opponent's health: every ram by the player's car takes 10, a bullet what it carries; at 0 the car is a
/// burning wreck without engine, darkening to black, gone from the minimap. Its health bar follows it on screen while
/// it is in view. A wreck burns for <see cref="BurnSeconds"/>, its fire dies away, and it sinks out of the arena and
/// switches off, so the chase can send the same car again (<see cref="OpponentPool"/>), made whole by <see cref="Restore"/>.
/// </summary>
public sealed class ZEL_VHX_AI_Car_Controller : Component, IHeathManager, IContactListener, IEveryFrame, IAfterFrame
{
    /// <summary>Damage of one ram by the player.</summary>
    public const int RamDamage = 10;

    /// <summary>Name of the canvas the health bars are laid on.</summary>
    public const string BarCanvasName = "Health Bars";

    /// <summary>Seconds a wreck burns in full before its fire dies away.</summary>
    public const float BurnSeconds = 8f;

    /// <summary>Seconds a wreck takes to sink out of the arena once its fire is out.</summary>
    public const float SinkSeconds = 2f;

    const float DarkenSeconds = 4f;

    // Deep enough that the tallest opponent, the van, is under the ground when it switches off.
    const float SinkDepth = 3f;

    public SceneObject? HeathUI;
    public SceneObject? HealthUITarget;
    public float CurrentHealth;
    public Image? CurrentHealthImage;
    public float InitialHealth = 10;
    public bool Destoyed;
    public SceneObject? FireAndSmokeOnDeath;
    public SceneObject? CarModel;
    public bool CarIsInView;

    /// <summary>Pools of the scene's object pool that rams and the wreck take their effects from.</summary>
    public int SparksPool = ChasePools.Sparks;
    public int SmokePool = ChasePools.Smoke;
    public int FirePool = ChasePools.Fire;

    readonly List<MeshRenderer> _renderers = new();
    readonly List<Color> _paint = new();
    readonly List<ParticleStream> _flames = new();
    Vehicle? _car;
    RigidBody? _body;
    CarDamage? _damage;
    HudNavigationElement? _marker;
    bool _markerInRadar, _markerInMinimap, _markerInCompass;
    Canvas? _canvas;
    float _lastRam = float.NegativeInfinity;
    bool _borrowedFire;
    float _wreckedAt;
    float _sinkingSince = -1f;
    float _sunk;

    protected override void Created()
    {
        _car = GetComponent<Vehicle>();
        _body = GetComponent<RigidBody>();
        _damage = GetComponent<CarDamage>();
        _marker = GetComponentInChildren<HudNavigationElement>(includeInactive: true);
        if (_marker != null) (_markerInRadar, _markerInMinimap, _markerInCompass) = (_marker.ShowInRadar, _marker.ShowInMinimap, _marker.ShowInCompassBar);
        _canvas = Runtime.Find(BarCanvasName)?.GetComponent<Canvas>();
        if (HeathUI == null && _canvas != null) BuildBar(_canvas.SceneObject);
        // Each wreck darkens alone, and comes back in the colours it was built in.
        (CarModel ?? SceneObject).GetComponentsInChildren(_renderers, includeInactive: true);
        foreach (var r in _renderers)
        {
            if (r.Material != null) r.Material = r.Material.Clone();
            _paint.Add(r.Material?.Color ?? Color.White);
        }
        Restore();
    }

    /// <summary>
    /// Makes the opponent whole for its next arrival: the level's full health, its bar full, the paint as built with
    /// no damage, on the minimap again, no fire.
    /// </summary>
    public void Restore()
    {
        var manager = ZEL_VHX_GamePlayManger.instance;
        if (Alive(manager) && manager!.zEL_CarChaseLevel != null) InitialHealth = manager.zEL_CarChaseLevel.ChaseCarsHealth;
        CurrentHealth = InitialHealth;
        Destoyed = false;
        CarIsInView = false;
        _lastRam = float.NegativeInfinity;
        _sinkingSince = -1f;
        if (CurrentHealthImage != null) CurrentHealthImage.FillAmount = 1f;
        HeathUI?.SetActive(false);
        for (var i = 0; i < _renderers.Count && i < _paint.Count; i++)
            if (_renderers[i].Material is { } m) m.Color = _paint[i];
        if (_marker != null)
        {
            _marker.ShowInRadar = _markerInRadar;
            _marker.ShowInMinimap = _markerInMinimap;
            _marker.ShowInCompassBar = _markerInCompass;
        }
        PutOutFire();
        if (_body != null) _body.IsKinematic = false;
        _damage?.Repair();
    }

    public void CarIsVisbleToCamera() => CarIsInView = true;

    public void CarIsInVisibleToCamers() => CarIsInView = false;

    public void ContactBegan(in Contact contact)
    {
        if (!contact.OtherObject.CompareTag(GameLayers.PlayerTag)) return;
        Feedback(contact);
        if (!Destoyed) ApplyDamage(RamDamage);
    }

    /// <summary>Sparks and a puff of smoke where the cars met; the camera and the pad feel a hard one.</summary>
    void Feedback(in Contact contact)
    {
        var now = Runtime.Clock.GameTime;
        if (now - _lastRam < 0.25f) return;
        _lastRam = now;
        var pool = ZEL_ObjectPoolingManager.instance;
        if (Alive(pool))
        {
            pool!.InstantiatePoolObject(SparksPool, contact.Point, true, 0.8f);
            pool.InstantiatePoolObject(SmokePool, contact.Point, true, 1.6f);
        }
        // A ram that stops a car from 8 m/s is a full shake.
        var force = Math.Clamp(contact.Impulse / ((_car?.Body.Mass ?? 1400f) * 8f), 0f, 1f);
        VehicleSystem.For(Runtime).Camera?.Shake(0.2f + 0.3f * force, 0.05f + 0.35f * force);
        if (ZEL_Constants.Viberation) Runtime.System<Haptics>()?.HeavyImpact();
    }

    public void ApplyDamage(int DamageAmmount)
    {
        CurrentHealth -= DamageAmmount;
        if (CurrentHealthImage != null) CurrentHealthImage.FillAmount = InitialHealth > 0 ? CurrentHealth / InitialHealth : 0;
        if (CurrentHealth > 0) return;
        Destoyed = true;
        if (_car != null) VehicleSystem.For(Runtime).MakeUncontrollable(_car);
        HeathUI?.SetActive(false);
        ZEL_VHX_GamePlayManger.instance?.AICarDestroyed();
        _wreckedAt = Runtime.Clock.GameTime;
        Burn();
        _marker?.HideEverywhere();
    }

    /// <summary>Does nothing: an opponent never heals.</summary>
    public void AddHeath(int HeathToAdd) { }

    // The wreck's fire comes from the pool when the template brought none of its own, and stays with the wreck till it
    // has burnt out.
    void Burn()
    {
        if (FireAndSmokeOnDeath == null && ZEL_ObjectPoolingManager.instance is { } pool && Alive(pool))
        {
            FireAndSmokeOnDeath = pool.InstantiatePoolObject(FirePool, Transform.Position + Transform.Up * 1.1f);
            FireAndSmokeOnDeath?.Transform.SetParent(Transform, keepWorldPose: true);
            _borrowedFire = FireAndSmokeOnDeath != null;
        }
        FireAndSmokeOnDeath?.SetActive(true);
        _flames.Clear();
        FireAndSmokeOnDeath?.GetComponentsInChildren(_flames);
    }

    // The wreck's timeline on game time, so a pause holds it: black in 4 s, fire dying away after the burn, then the sink.
    public void EveryFrame()
    {
        if (!Destoyed) return;
        var now = Runtime.Clock.GameTime;
        Darken(now - _wreckedAt);
        if (now - _wreckedAt < BurnSeconds) return;
        if (_sinkingSince < 0f)
        {
            if (!FireDiedAway()) return;
            _sinkingSince = now;
            _sunk = 0f;
            if (_body != null) _body.IsKinematic = true;
        }
        var depth = SinkDepth * MathF.Min(1f, (now - _sinkingSince) / SinkSeconds);
        Transform.Position -= WorldAxes.Up * (depth - _sunk);
        _sunk = depth;
        if (now - _sinkingSince < SinkSeconds) return;
        PutOutFire();
        SceneObject.SetActive(false);
    }

    // As a colour tween easing out over the darkening, without one: a wreck makes no garbage.
    void Darken(float since)
    {
        if (since > DarkenSeconds + 1f) return;
        var t = Math.Clamp(since / DarkenSeconds, 0f, 1f);
        var eased = 1f - (1f - t) * (1f - t);
        for (var i = 0; i < _renderers.Count && i < _paint.Count; i++)
            if (_renderers[i].Material is { } m) m.Color = Color.Lerp(_paint[i], Color.Black, eased);
    }

    // Told by game time alone, from the longest its flames and puffs can live: how long each cosmetic puff happens to
    // live must never move when the wreck leaves the arena.
    bool FireDiedAway()
    {
        var longest = 0f;
        foreach (var flame in _flames)
        {
            flame.Emitting = false;
            longest = MathF.Max(longest, flame.LongestLife);
        }
        return Runtime.Clock.GameTime - _wreckedAt >= BurnSeconds + longest;
    }

    // A borrowed fire goes back to the effects' pool, free for the next wreck.
    void PutOutFire()
    {
        _flames.Clear();
        if (FireAndSmokeOnDeath == null) return;
        if (!_borrowedFire)
        {
            FireAndSmokeOnDeath.SetActive(false);
            return;
        }
        FireAndSmokeOnDeath.Transform.SetParent(null);
        FireAndSmokeOnDeath.SetActive(false);
        FireAndSmokeOnDeath = null;
        _borrowedFire = false;
    }

    public void AfterFrame()
    {
        if (HeathUI == null) return;
        var show = !Destoyed && CarIsInView;
        if (show != HeathUI.ActiveSelf) HeathUI.SetActive(show);
        if (show) PlaceBar();
    }

    // A bar behind the camera would land mirrored on screen: it stays where it was, and hides.
    void PlaceBar()
    {
        if (HeathUI == null || HealthUITarget == null || _canvas == null) return;
        var camera = Camera.Main(Runtime);
        if (camera == null) return;
        var p = camera.WorldToScreenPoint(HealthUITarget.Transform.Position);
        if (p.Z <= camera.Near)
        {
            HeathUI.SetActive(false);
            return;
        }
        WidgetRect.Of(HeathUI).AnchoredPosition = new Vector2(p.X, p.Y) / _canvas.ScaleFactor;
    }

    void BuildBar(SceneObject canvas)
    {
        var back = WidgetBuilder.Panel(canvas, Name + " Health", new Color(0.05f, 0.06f, 0.1f, 0.75f), 10);
        back.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(150, 22));
        back.Rect.Pivot = new Vector2(0.5f, 1f);
        back.BlocksPointer = false;
        var fill = WidgetBuilder.Child(back.SceneObject, "Fill").Stretch(4).SceneObject.AddComponent<Image>();
        fill.Color = new Color(0.95f, 0.22f, 0.18f);
        fill.CornerRadius = 6;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.BlocksPointer = false;
        HeathUI = back.SceneObject;
        CurrentHealthImage = fill;
        HeathUI.SetActive(false);
    }
}
