using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Combat.Targets;

namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>What a round or projectile does to what it strikes: the hit, the crosshair mark, the impact effect and the push.</summary>
public static class ShotHits
{
    public static void Deliver(IHitable hitable, ITarget? source, ItemBase ammo, SceneObject? struck)
    {
        hitable.OnHit(HitMessage.Create(source, ammo));
        Log.Info($"Shot hit {BlowFeedback.NameOf(struck)}, health {hitable.GetHealth()}/{hitable.GetMaxHealth()}");
        BlowFeedback.ShowDamage(hitable);
    }

    // It carries nothing and no listener changes it, so every hit shares one.
    private static readonly UiEvent HitIndicator = new(UiEventType.CrosshairEvents, UiEventNames.CrosshairEvents.ShowHitIndicator);

    public static void ShowHitIndicator() => UiEventBus.Instance.Publish(UiEventType.CrosshairEvents, HitIndicator);

    public static void ShowImpact(bool blood, Vector3 point, Vector3 normal) =>
        BlowFeedback.ShowEffect(blood ? FireWeaponShots.BulletBloodHitVfx : FireWeaponShots.BulletHitVfx, point, normal);

    /// <summary>The rigid body of the struck collider, or none.</summary>
    public static RigidBodyComponent? BodyOf(Collider? collider) =>
        collider?.Body.Owner is SceneObject owner ? owner.GetComponent<RigidBodyComponent>() : null;

    public static void Push(Collider? collider, Vector3 direction)
    {
        if (BodyOf(collider) is { Body: { Motion: BodyMotion.Dynamic } body }) body.AddForce(direction * FireWeaponShots.ShotImpulse, ForceMode.Impulse);
    }
}
