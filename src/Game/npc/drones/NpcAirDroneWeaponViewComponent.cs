/*
 * Turns the warrior's turret and flashes its muzzle, driven by events. The set-target event stores
 * a transform that Tick aims at on each frame, whether or not the drone is attacking. The start
 * and stop events switch the tracer and the blink counter, and Tick counts the blinks down while
 * the attack lasts.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Memory;

namespace Coastborne.Game.Npc.Drones;

/// <summary>The warrior's turret: the platform turns about the vertical toward the target, the barrel aims at it, and while attacking the muzzle flashes in threes.</summary>
public sealed class NpcAirDroneWeaponViewComponent : EntityViewComponent, IFrameTicker
{
    public const string DRONE_WEAPON_SET_TARGET = NpcAirDroneBehaviorLogicComponent.WeaponSetTarget;
    public const string DRONE_WEAPON_START_ATTACK = NpcAirDroneBehaviorLogicComponent.WeaponStartAttack;
    public const string DRONE_WEAPON_STOP_ATTACK = NpcAirDroneBehaviorLogicComponent.WeaponStopAttack;
    public const float FlashSeconds = 0.067f;
    public const int FlashesPerCycle = 3;

    private Transform? target;
    private float flashTimer;
    /// <summary>
    /// Counts half-blinks, on and off separately, so a cycle of three flashes starts at 6.
    /// </summary>
    private int blinksLeft;

    public Transform? MainPlatform { get; set; }

    public Transform? Weapon { get; set; }

    public SceneObject? WeaponFireEffect { get; set; }

    public SceneObject? WeaponTracer { get; set; }

    public bool IsAttacking { get; private set; }

    public Transform? Target => target;

    /// <summary>
    /// The target is read from the blackboard because it may have been set before this view was
    /// attached, in which case its event has been missed. StopAttack then makes sure the effects
    /// start hidden.
    /// </summary>
    public override void OnAttach()
    {
        var behaviour = GetLogicComponent<NpcAirDroneBehaviorLogicComponent>(searchChildren: true);
        SetTarget(behaviour?.GetBlackboard().Get<ITarget?>(Blackboard.TargetKey, null)?.GetTransform());
        StopAttack();
    }

    public override void OnDetach() => SetTarget(null);

    public override void OnEvent(string name, object? payload)
    {
        // A payload that is not an ITarget clears the target, and the turret stays as it last
        // pointed.
        if (EntityLogicComponent.IsEvent(name, DRONE_WEAPON_SET_TARGET)) SetTarget((payload as ITarget)?.GetTransform());
        else if (EntityLogicComponent.IsEvent(name, DRONE_WEAPON_START_ATTACK)) StartAttack();
        else if (EntityLogicComponent.IsEvent(name, DRONE_WEAPON_STOP_ATTACK)) StopAttack();
    }

    public void SetTarget(Transform? value) => target = value;

    public void StartAttack()
    {
        // A repeated start must not restart the cycle, or frequent start events would hold the
        // muzzle on its first flash.
        if (IsAttacking) return;
        IsAttacking = true;
        WeaponTracer?.SetActive(true);
        blinksLeft = FlashesPerCycle * 2;
        // At zero the next Tick flashes at once instead of waiting out an interval.
        flashTimer = 0f;
    }

    public void StopAttack()
    {
        IsAttacking = false;
        blinksLeft = 0;
        WeaponTracer?.SetActive(false);
        WeaponFireEffect?.SetActive(false);
    }

    public void Tick(float deltaTime)
    {
        if (target is not null) Aim(target.Position);
        if (!IsAttacking) return;
        flashTimer -= deltaTime;
        if (flashTimer > 0f) return;
        // Adding the interval, not assigning it, carries the overshoot into the next wait and
        // keeps the average rhythm. Only one blink step is made per Tick, so after a long frame
        // the lag is worked off over the following ones.
        flashTimer += FlashSeconds;
        // Blinks on and off three times; while the attack holds, another three follow.
        if (blinksLeft <= 0) blinksLeft = FlashesPerCycle * 2;
        // Counts 6, 4 and 2 light the flash and 5, 3 and 1 put it out. Six steps of 0.067 s make a
        // cycle of about 0.4 s.
        bool on = blinksLeft % 2 == 0;
        blinksLeft--;
        if (WeaponFireEffect is { } flash)
        {
            // A random roll for each lit step keeps successive flashes from looking alike.
            if (on) flash.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, GameRandom.Range(0f, MathF.PI));
            flash.SetActive(on);
        }
    }

    private void Aim(Vector3 point)
    {
        if (MainPlatform is { } platform)
        {
            // The target's height is replaced by this view's own, so it has no effect on how the
            // platform turns: from a height of 10, a target at (3, 0, 4) becomes (3, 10, 4).
            var level = new Vector3(point.X, Transform.Position.Y, point.Z);
            // Closer than 0.01 units (1e-4 squared) there is no usable direction to look in, so
            // the platform keeps its rotation.
            if (Vector3.DistanceSquared(level, platform.Position) > 1e-4f) platform.LookAt(level);
        }
        // The barrel aims at the real point, height included, and does so after the platform has
        // turned, so that its own aim is applied last.
        if (Weapon is { } barrel && Vector3.DistanceSquared(point, barrel.Position) > 1e-4f) barrel.LookAt(point);
    }
}
