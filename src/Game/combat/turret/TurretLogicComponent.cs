/*
 * Runs an automatic turret as a small state machine with the states NoAmmo, Patrol and Attack.
 * OnRestore gathers the weapon data, grade and ammunition box, then registers for updates; until
 * that succeeds Update does nothing. Inventory changes move the turret in and out of NoAmmo,
 * refreshed finder results start a search for a target, and StateTick drives looking around,
 * aiming and firing. State, target and shots are announced as events, and one timer paces both
 * Patrol and Attack.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.FireWeapons;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Player.View;
using Coastborne.Game.World.Inventories;

namespace Coastborne.Game.Combat.Turret;

/// <summary>
/// A turret that guards its surroundings: with ammunition in its box it looks around at random, turns to the nearest
/// visible target of the kinds switched on and fires once per "attack_time", one round per shot.
/// </summary>
public sealed class TurretLogicComponent : EntityLogicComponent, IInventoryChangeListener, IEntityUpdatable
{
    public const string AmmoInventoryName = "ammo_inventory";
    public const string UpdateStateEvent = "update_state";
    public const string SetAttackSpeedEvent = "set_attack_speed";
    public const string OnShotEvent = "on_shot";
    public const string DisableFireAnimationEvent = "disable_fire_animation";
    public const string TargetChangedEvent = "turret_target_changed";
    public const string UpgradeStateChanged = "upgrade_state_changed";
    public const float FinderRefreshInterval = 0.5f;
    public const float AimTolerance = 15f;
    public const float AttackTurnSeconds = 1f;
    public const float LookAroundTurnSeconds = 3f;
    public const float LookAroundDistance = 3f;

    private ItemBase turretItem = NullItemBase.Instance;
    private ItemBase ammoItem = NullItemBase.Instance;
    private WeaponUpgradeLevel? grade;
    /// <summary>
    /// Seconds until the next look around or the next attack attempt. Both states count down this
    /// one value, and a change of state does not reset it.
    /// </summary>
    private float timer;
    private ITarget? target;
    /// <summary>
    /// Set near the end of OnRestore, so a turret without weapon data stays idle.
    /// </summary>
    private bool initialised;
    private readonly TurretTurn turn = new();

    public Transform? TowerTransform { get; set; }

    public Transform? GunTransform { get; set; }

    /// <summary>Switched off during the turret's own line-of-sight tests.</summary>
    public ColliderComponent? OwnCollider { get; set; }

    public ModelViewEventSource ModelViewSource { get; } = new();

    public TurretDataComponent? Data { get; private set; }

    public Inventory.Inventory? AmmoInventory { get; private set; }

    public TurretState State { get; private set; } = TurretState.NoAmmo;

    public ITarget? Target => target;

    public WeaponUpgradeLevel? Grade => grade;

    public bool IsActive { get; private set; }

    /// <summary>Random values in 0..1; tests stand in a fixed sequence.</summary>
    public Func<float> Random { get; set; } = static () => System.Random.Shared.NextSingle();

    /// <summary>Who the turret's hits are credited to: the player.</summary>
    public Func<ITarget?> Shooter { get; set; } = static () => FireWeaponShots.Player()?.Target;

    public override void OnRestore()
    {
        Data = Owner?.GetDataComponent<TurretDataComponent>();
        if (Owner is null || Data is null) return;
        Data.TargetFinder ??= Owner.GetLogicComponent<TargetFinderLogicComponent>();
        turretItem = ItemCatalog.Instance.GetItem(Owner.TemplateName);
        // The turret item is no hand weapon: its weapon data is found by its name.
        Data.WeaponDataTemplate = GameDataModel.FireWeapons.GetValueOrDefault(Owner.TemplateName);
        if (Data.WeaponDataTemplate is not { } weapon)
        {
            Log.Error($"Turret \"{Owner.TemplateName}\": no fire-weapon data for an item of that name; it stays idle");
            return;
        }
        // A saved level that the weapon data lacks falls back to level 0; grade is null if that is
        // missing too.
        grade = weapon.UpgradeLevels.GetValueOrDefault(Data.CurrentGradeLevel) ?? weapon.UpgradeLevels.GetValueOrDefault(0);
        ammoItem = ItemCatalog.Instance.GetItem(weapon.Ammo);
        // Gives the finder the grade's range.
        ApplyGrade();
        AmmoInventory = Owner.GetDataComponent<InventoryDataComponent>()?.GetInventory(AmmoInventoryName);
        AmmoInventory?.AddChangeListener(this);
        // Needs both ammoItem and AmmoInventory, which is why they are set above.
        State = HasAmmo() ? TurretState.Patrol : TurretState.NoAmmo;
        PostState();
        Data.TargetFinder?.SetRefreshInterval(FinderRefreshInterval);
        initialised = true;
        Owner.AddUpdatable(this);
        // Nothing else switches the turret on: a placed or restored turret guards at once.
        Activate();
    }

    public void Activate() => IsActive = true;

    public void Deactivate() => IsActive = false;

    /// <summary>
    /// Undoes both registrations made in OnRestore.
    /// </summary>
    public override void OnDestroy()
    {
        AmmoInventory?.RemoveChangeListener(this);
        Owner?.RemoveUpdatable(this);
    }

    public TargetFinderLogicComponent? GetTargetFinder() => Data?.TargetFinder;

    public void Update(float deltaTime)
    {
        if (!initialised || !IsActive) return;
        // The running turn moves on first, so an AimAt in the same tick compares with the facing
        // just reached.
        turn.Advance(deltaTime, TowerTransform, GunTransform);
        StateTick(deltaTime);
    }

    public override void OnEvent(string name, object? payload)
    {
        // Searches only while there is no target. One already held is kept until StateTick finds
        // it invalid, even if another has come closer.
        if (IsEvent(name, TargetFinderLogicComponent.TARGETS_LIST_REFRESHED) && IsActive && target is null && State != TurretState.NoAmmo) FindTarget();
    }

    public void OnInventoryChanged(IInventory inventory, string reason)
    {
        // Comes before the ammunition check because the upgrade item lies in this same inventory.
        UpdateUpgradeState();
        bool hasAmmo = HasAmmo();
        if (State == TurretState.NoAmmo && hasAmmo) SetState(TurretState.Patrol);
        else if (State != TurretState.NoAmmo && !hasAmmo)
        {
            // The target is let go before the new state is announced.
            SetTarget(null);
            SetState(TurretState.NoAmmo);
        }
    }

    public void ToggleTargetType(int index)
    {
        if (Data is null || index < 0 || index >= TurretDataComponent.ToggleTypes.Length) return;
        Data.SetToggle(index, !Data.IsToggleOn(index));
        Owner?.RegisterForSave();
        // Searches at once, so a target of a kind just switched off is dropped and one of a kind
        // just switched on can be taken.
        if (State != TurretState.NoAmmo) FindTarget();
    }

    public bool CanUpgrade() => UpgradeTo() is not null;

    public void Upgrade()
    {
        // The upgrade is worked out again here, so a call without a fitting item changes nothing.
        if (UpgradeTo() is not { } next || Data is null || AmmoInventory is null) return;
        grade = next;
        // Both values change together: grade drives range and firing, while CurrentGradeLevel is
        // what gets saved.
        Data.CurrentGradeLevel = next.Level;
        ApplyGrade();
        Owner?.RegisterForSave();
        Log.Info($"Turret upgraded to grade {next.Level}: {next.AttackTime:0.##} s, {next.ShootRange} m");
        // The item is used up only after the new grade is in place.
        InventoryOperations.ClearSlotAt(AmmoInventory, 0);
    }

    public void UpdateUpgradeState() => ModelViewSource.Notify(UpgradeStateChanged, CanUpgrade());

    /// <summary>
    /// Turns to the point over the duration; true when the tower already faced it within the tolerance before the turn.
    /// </summary>
    public bool AimAt(Vector3 point, float duration)
    {
        if (GunTransform is null || TowerTransform is null) return false;
        var d = point - GunTransform.Position;
        // Brings the direction into the turret's own frame, so the angles stay right when the
        // turret was placed turned.
        var local = Owner is null ? d : Vector3.Transform(d, Quaternion.Inverse(Owner.Transform.Rotation));
        // Straight ahead, +Z, gives 0 and +X gives 90 degrees.
        float yaw = MathF.Atan2(local.X, local.Z) * 180f / MathF.PI;
        float flat = MathF.Sqrt(local.X * local.X + local.Z * local.Z);
        // Upward is negative: a point 1 up and 1 ahead gives -45 degrees.
        float pitch = -MathF.Atan2(local.Y, flat) * 180f / MathF.PI;
        // Read before Start, so the result tells of the facing before this turn.
        float before = turn.Yaw;
        turn.Start(yaw, pitch, duration);
        // Wrapping handles the seam: 175 and -175 differ by 350 as numbers but by 10 around the
        // circle, which is within the tolerance. Only yaw is compared, so pitch does not hold back
        // a shot.
        return MathF.Abs(TurretTurn.WrapDegrees(yaw - before)) < AimTolerance;
    }

    /// <summary>
    /// True only when the first thing struck within the grade's range belongs to the target; a wall
    /// in between makes it false. The hit is passed out for Fire to use.
    /// </summary>
    public bool HasLineOfSight(ITarget aimed, Vector3 direction, out PhysicsHit hit)
    {
        hit = default;
        if (GunTransform is null || grade is null) return false;
        var own = OwnCollider?.Collider;
        // Remembered so that the finally block puts back the earlier setting on each way out, and
        // a collider that was already off stays off.
        bool wasOn = own?.Enabled ?? false;
        if (own is not null) own.Enabled = false;
        try
        {
            if (!PhysicsSystem.World.Raycast(GunTransform.Position, direction, grade.ShootRange, out hit,
                    PhysicsLayers.AllButIgnoreRaycastMask, QueryTriggerMode.Ignore)) return false;
            return hit.Collider.Owner is SceneObject struck && IsPartOf(struck, aimed);
        }
        finally
        {
            if (own is not null) own.Enabled = wasOn;
        }
    }

    public void Fire()
    {
        if (target is not { } aimed || AmmoInventory is null || !HasAmmo() || GunTransform is null) return;
        var direction = aimed.GetAimPoint() - GunTransform.Position;
        // Tested again at the moment of firing, since the target may have gone behind cover after
        // it was chosen.
        if (!HasLineOfSight(aimed, direction, out var hit)) return;
        var struck = hit.Collider.Owner as SceneObject;
        var hitable = aimed.GetHitable();
        SendEvent(OnShotEvent, new AdvancedRaycastHitInfo<IHitable>
        {
            HitObject = struck, HitComponent = hitable, Collider = hit.Collider,
            HitPoint = hit.Point, HitNormal = hit.Normal, HitRayDirection = Vector3.Normalize(direction),
        });
        // A target without a real hitable takes no hit, yet the shot still costs its round.
        if (hitable is not NullHitable) hitable.OnHit(HitMessage.Create(Shooter(), ammoItem));
        InventoryOperations.RemoveItem(AmmoInventory, ammoItem, 1);
        Log.Info($"Turret fired at {BlowFeedback.NameOf(struck)}: ammo left {InventoryOperations.CountItem(AmmoInventory, ammoItem)}");
    }

    /// <summary>
    /// Takes the first candidate, in the finder's order, that is valid and in sight. When there is
    /// none the target is cleared and Attack falls back to Patrol, while NoAmmo is left alone.
    /// </summary>
    public bool FindTarget()
    {
        var results = Data?.TargetFinder?.GetFilterResult(TurretDataComponent.AttackTargetsFilter);
        if (results is not null && GunTransform is not null)
        {
            foreach (var candidate in results.Targets)
            {
                if (!IsStillValid(candidate)) continue;
                if (!HasLineOfSight(candidate, candidate.GetAimPoint() - GunTransform.Position, out _)) continue;
                // Set before the state, so a handler of the state event already sees the new
                // Target.
                SetTarget(candidate);
                SetState(TurretState.Attack);
                return true;
            }
        }
        SetTarget(null);
        if (State != TurretState.Patrol && State != TurretState.NoAmmo) SetState(TurretState.Patrol);
        return false;
    }

    private void StateTick(float deltaTime)
    {
        switch (State)
        {
            case TurretState.Patrol:
                // The finder refreshes on its own and its "targets_list_refreshed" runs the search.
                timer -= deltaTime;
                if (timer > 0f) return;
                // Waits 3 to 5 seconds; a random value of 0.5 gives 4. The wait is never shorter
                // than the 3-second turn it starts.
                timer = 3f + 2f * Random();
                AimAt(RandomLookPoint(), LookAroundTurnSeconds);
                break;
            case TurretState.Attack:
                timer -= deltaTime;
                if (timer > 0f || grade is null) return;
                // Restarted before the outcome is known, so a failed search or an attempt spent on
                // turning also uses up one attack interval.
                timer = grade.AttackTime;
                // A target that died, went away or out of range is let go and another one sought.
                if (target is null || !IsStillValid(target))
                {
                    if (!FindTarget()) return;
                }
                // Each attempt starts a turn toward the target but fires only if the tower already
                // faced it. A target behind the turret therefore costs at least one attempt of
                // turning before the first shot.
                if (AimAt(target!.GetAimPoint(), AttackTurnSeconds)) Fire();
                else SendEvent(DisableFireAnimationEvent, null);
                break;
        }
    }

    private bool IsStillValid(ITarget candidate)
    {
        // Destroyed targets are ruled out first, before anything else is asked of them.
        if (candidate is Component { IsDestroyed: true } || !candidate.IsRegistered()) return false;
        if (candidate.GetHitable() is { } hitable and not NullHitable && !hitable.IsAlive()) return false;
        var filter = Data?.AttackTargets;
        // Checks the mask as it is now, so a kind switched off makes its targets invalid.
        if (filter is null || !TargetTypes.Contains(filter.TargetMask, candidate.GetTargetType())) return false;
        if (Owner is null) return true;
        var delta = candidate.GetTransform().Position - Owner.Transform.Position;
        // Height is left out. With a SqrRadius of 100, offsets of 6 and 8 give exactly 100 and
        // still count as in range.
        return delta.X * delta.X + delta.Z * delta.Z <= filter.SqrRadius;
    }

    private Vector3 RandomLookPoint()
    {
        // X and Z range from -1 to 1 but Y only from 0 to 1, so the turret never looks below its
        // gun.
        var direction = new Vector3(Random() * 2f - 1f, Random(), Random() * 2f - 1f);
        // A vector of almost no length can't be normalised, so straight along Z is used instead.
        if (direction.LengthSquared() < 1e-6f) direction = Vector3.UnitZ;
        return GunTransform!.Position + Vector3.Normalize(direction) * LookAroundDistance;
    }

    /// <summary>
    /// Gives the grade that the item in slot 0 of the ammunition box would bring, or null. The item
    /// must be meant for this turret and be exactly one level up: grade 1 accepts 2 but not 3. The
    /// weapon data must also know that level.
    /// </summary>
    private WeaponUpgradeLevel? UpgradeTo()
    {
        if (AmmoInventory is null || grade is null || Data?.WeaponDataTemplate is not { } weapon) return null;
        if (InventoryOperations.GetHolderAt(AmmoInventory, 0) is not { IsNull: false } holder) return null;
        var upgrade = holder.GetItem().Upgrade;
        if (!upgrade.IsSet || upgrade.ItemToUpgrade.IsNull || upgrade.ItemToUpgrade.GetName() != turretItem.GetName()) return null;
        if (upgrade.UpgradeLevel != grade.Level + 1) return null;
        return weapon.UpgradeLevels.GetValueOrDefault(upgrade.UpgradeLevel);
    }

    private void ApplyGrade()
    {
        if (grade is null) return;
        var filters = Data?.TargetFinder?.GetFilters();
        if (filters is { Count: > 0 }) filters[0].SetRadius(grade.ShootRange);
        // Sent as shots per second: an attack time of 0.5 gives 2. A time of zero or less gives 1,
        // which avoids dividing by zero.
        SendEvent(SetAttackSpeedEvent, grade.AttackTime > 0f ? 1f / grade.AttackTime : 1f);
    }

    /// <summary>
    /// False while ammoItem is still the null item, so a turret without known ammunition counts as
    /// empty.
    /// </summary>
    private bool HasAmmo() => AmmoInventory is not null && !ammoItem.IsNull && InventoryOperations.CountItem(AmmoInventory, ammoItem) > 0;

    private void SetState(TurretState state)
    {
        State = state;
        PostState();
    }

    private void PostState() => SendEvent(UpdateStateEvent, State);

    private void SetTarget(ITarget? next)
    {
        // Choosing the same target again sends no event, unlike SetState, which announces the
        // state each time.
        if (ReferenceEquals(next, target)) return;
        target = next;
        SendEvent(TargetChangedEvent, next);
    }

    /// <summary>
    /// Walks from the struck object up through its parents until it meets the target's transform or
    /// its hitable, so a collider on a limb counts as hitting the whole target.
    /// </summary>
    private static bool IsPartOf(SceneObject struck, ITarget aimed)
    {
        var hitable = aimed.GetHitable();
        var root = aimed.GetTransform();
        for (var transform = struck.Transform; transform is not null; transform = transform.Parent)
        {
            if (ReferenceEquals(transform, root)) return true;
            if (transform.SceneObject.GetComponent<IHitable>() is { } found && ReferenceEquals(found, hitable)) return true;
        }
        return false;
    }
}
