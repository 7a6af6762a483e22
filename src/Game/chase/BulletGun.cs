using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// Fires the player's bullets at the opponents of a chase level: the Fire action's keys or pad button, or the HUD's button, shoot at the
/// nearest live opponent in a narrow cone ahead with a clear line to it (else straight ahead), spending one bullet; a
/// hit does <see cref="BulletDamage"/> through the opponent's health.
/// </summary>
/// <remarks>
/// The bullets are the ones the menu shows and the shop sells, <see cref="ZEL_Constants.CurrentNumberOfBullets"/>, so a
/// pack bought before the level is there to fire.
/// </remarks>
public sealed class BulletGun : Component, IEveryFrame
{
    /// <summary>Bullets one shot spends.</summary>
    public const int ShotCost = 1;

    public int BulletDamage = 5;
    public float Range = 70f;

    /// <summary>Half-angle of the aiming cone, degrees.</summary>
    public float AimCone = 12f;

    /// <summary>Seconds between shots.</summary>
    public float Cooldown = 0.35f;

    public Text? BulletsText;

    float _ready;
    int _shown = -1;
    InputMap? _map;
    InputAction? _fire;

    protected override void Created()
    {
        _map = InputMap.For(Runtime);
        _fire = GameActions.Of(Runtime, GameActions.Fire);
    }

    public void EveryFrame()
    {
        if (_map!.Pressed(_fire!)) Fire();
        ShowBullets(false);
    }

    /// <summary>Fires one bullet if the player drives, has one left and the gun is ready; bound to the HUD's button.</summary>
    public void Fire()
    {
        var car = VehicleSystem.For(Runtime).Player;
        var manager = ZEL_VHX_GamePlayManger.instance;
        if (car == null || !Alive(manager) || Runtime.Clock.GameTime < _ready) return;
        if (ZEL_Constants.CurrentNumberOfBullets < ShotCost)
        {
            ZEL_Notification.instance?.ShowNotification("No bullets left", 0, 2);
            return;
        }
        _ready = Runtime.Clock.GameTime + Cooldown;
        ZEL_Constants.CurrentNumberOfBullets -= ShotCost;
        ShowBullets(true);
        var muzzle = car.Transform.TransformPoint(new Vector3(0, 0.8f, -car.Spec.Length * 0.5f - 0.2f));
        var target = Aim(manager!, car, muzzle, out var hit);
        var end = hit?.Point ?? muzzle + car.Transform.Forward * Range;
        var pool = ZEL_ObjectPoolingManager.instance;
        if (Alive(pool) && pool!.InstantiatePoolObject(ChasePools.Tracer, muzzle, true, 0.2f) is { } streak
            && streak.GetComponent<BulletTracer>() is { } tracer)
        {
            tracer.From = muzzle;
            tracer.To = end;
            if (hit != null) pool.InstantiatePoolObject(ChasePools.Sparks, end, true, 0.8f);
        }
        target?.ApplyDamage(BulletDamage);
    }

    ZEL_VHX_AI_Car_Controller? Aim(ZEL_VHX_GamePlayManger manager, Vehicle car, Vector3 muzzle, out RaycastHit? where)
    {
        where = null;
        var physics = PhysicsWorld.For(Runtime);
        var cos = MathF.Cos(AimCone * MathF.PI / 180f);
        ZEL_VHX_AI_Car_Controller? best = null;
        var nearest = Range;
        var opponents = manager.Opponents;
        for (var i = 0; i < opponents.Count; i++)
        {
            var opponent = opponents[i];
            if (!Alive(opponent) || opponent.Destoyed) continue;
            var to = opponent.Transform.Position + new Vector3(0, 0.8f, 0) - muzzle;
            var distance = to.Length();
            if (distance > nearest || distance < 1e-3f || Vector3.Dot(to / distance, car.Transform.Forward) < cos) continue;
            if (!physics.Raycast(muzzle, to, distance + 1f, out var hit, PhysicsWorld.AllLayers, car.Body)) continue;
            if (hit.Collider.GetComponentInParent<ZEL_VHX_AI_Car_Controller>() != opponent) continue;
            best = opponent;
            nearest = distance;
            where = hit;
        }
        if (best != null) return best;
        if (physics.Raycast(muzzle, car.Transform.Forward, Range, out var straight, PhysicsWorld.AllLayers, car.Body))
        {
            where = straight;
            var struck = straight.Collider.GetComponentInParent<ZEL_VHX_AI_Car_Controller>();
            return struck is { Destoyed: false } ? struck : null;
        }
        return null;
    }

    // Text only when the count changes, so the HUD makes no string a frame.
    void ShowBullets(bool changed)
    {
        if (BulletsText == null) return;
        if (!changed && _shown == ZEL_Constants.CurrentNumberOfBullets) return;
        _shown = ZEL_Constants.CurrentNumberOfBullets;
        BulletsText.Content = _shown.ToString();
    }
}
