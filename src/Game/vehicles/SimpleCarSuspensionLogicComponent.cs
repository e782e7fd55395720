/*
 * Builds a car's wheels from its settings and runs them. OnRestore creates the wheel states,
 * derives brake forces and geometry from them, then remounts saved wheels. DriveWheels steers,
 * powers and brakes the axles for a physics step, while Update refreshes ground contact and grip
 * and wears the tyres. Touch and long-tap events are matched to a wheel by link id and lead to
 * MountWheelFromHolder or DropWheel. Both change the wheel through SetWheelItem, which keeps its
 * item, colliders, torque, radius and grip in step.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.Player.View;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Movable;

namespace Coastborne.Game.Vehicles;

/// <summary>
/// The wheels of a player car: Ackermann steering, per-axle torque with a rev limiter and slip limiting, brakes,
/// rolling friction and anti-roll every physics step; grip by tyre kind and ground; tyre wear once a second; and
/// wheels taken off and put on by the player.
/// </summary>
public sealed class SimpleCarSuspensionLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string SUSPENSION_WHEEL_CHANGED = "suspension_wheel_changed";
    public const string CantApplyWheelText = "ui-you_cant_apply_this_wheel_to_this_car";
    /// <summary>
    /// A share of full condition: a tyre at or below it is flat.
    /// </summary>
    public const float FlatCondition = 0.1f;
    /// <summary>
    /// Replaces the ground's grip in both directions while a tyre is flat.
    /// </summary>
    public const float FlatStiffness = 0.1f;
    public const float TouchCooldown = 1f;
    /// <summary>
    /// Used for the friction curves at build time only; mounting a tyre sets the stiffness anew.
    /// </summary>
    public const float BaseStiffness = 2f;
    public const float PlayerDampingRate = 0.001f;

    /// <summary>The wheel's long-tap box sits this share of the radius higher, so it never rests on the ground.</summary>
    public const float InteractionLift = 0.3f;

    /// <summary>
    /// Both fields are set in OnRestore, and most methods here fail if called before it.
    /// </summary>
    private SimpleCarSuspensionDataComponent data = null!;
    private SimpleCarSettingLogicComponent settings = null!;

    /// <summary>Seconds since the game started, for the touch cooldown.</summary>
    public Func<double> Clock { get; set; } = static () => GameTime.Time;

    public SimpleCarSuspensionDataComponent Data => data;

    /// <summary>
    /// OnRestore calls GetRigidBody on the settings component, which works only after that
    /// component has restored, so this order matters.
    /// </summary>
    public override void OnInit() => RestoreOrder = LogicRestoreOrder.SimpleCarPart;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<SimpleCarSuspensionDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: a suspension needs its data");
        var vehicle = Owner.Parent ?? throw new InvalidOperationException($"{Owner.Name}: a suspension sits on a car's child entity");
        settings = vehicle.GetLogicComponent<SimpleCarSettingLogicComponent>()
                   ?? throw new InvalidOperationException($"{Owner.Name}: the car has no settings");
        data.CarSettings = settings;
        data.CachedRigidbody = settings.GetRigidBody();
        // The order counts: the brake forces need the radius and axles set here, and the saved
        // wheels need the wheel array to mount into.
        BuildWheels(vehicle);
        ComputeBrakeForces();
        RestoreWheels();
        if (data.CachedRigidbody is { } body) body.CentreOfMass = settings.GetCentreOfMassOffset();
        // Registered last, so a restore that throws above leaves no update running on half-built
        // wheels.
        Owner.AddUpdatable(this);
    }

    public override void OnDestroy() => Owner?.RemoveUpdatable(this);

    public WheelState[] GetWheels() => data.WheelsData;

    public WheelAxleState[] GetAxles() => data.WheelAxisData;

    public bool AreWheelsReady() => data.WheelsReady;

    /// <summary>
    /// Distance per second over the circumference (6.283 is two pi), times 60. At 10 m/s and a
    /// radius of 0.35 this gives about 273 rpm.
    /// </summary>
    public static float RpmFromSpeed(float speed, float radius) => speed / (6.283f * radius) * 60f;

    /// <summary>
    /// Uses the intact radius from the settings, even while some tyres are flat.
    /// </summary>
    public float RpmFromSpeed(float speed) => RpmFromSpeed(speed, data.WheelRadius);

    /// <summary>A fresh tyre of the item on every wheel, replacing what was there, when the item is a wheel that fits.</summary>
    public void FitWheelsFromItem(ItemBase item)
    {
        if (item.IsNull || !item.CarWheel.IsSet || !settings.IsWheelTypeApplicable(item.CarWheel.WheelType)) return;
        // The factory is called once per wheel because wear is written to each wheel's own holder.
        foreach (var wheel in data.WheelsData) SetWheelItem(ItemHolderFactory.Instance.Create(item), wheel);
        SendEvent(SUSPENSION_WHEEL_CHANGED, null);
    }

    public void RepairAllWheels()
    {
        foreach (var wheel in data.WheelsData)
        {
            if (!wheel.Mounted) continue;
            if (!wheel.WheelItem.Condition.IsNull) wheel.WheelItem.Condition.Value = 1f;
            wheel.WheelItem.NotifySlot();
            // Brings back the full radius and the grip of the last known ground. The WheelsReady
            // flag follows at the next wear pass.
            if (wheel.Flat) SetFlat(wheel, false);
        }
    }

    /// <summary>Drives every axle for one physics step; returns the mean rpm of the driven axles (0 without one).</summary>
    public float DriveWheels(float steerAngle, float torque, float rpmLimit, float brake, float handbrake, bool idle)
    {
        // Rolling friction applies only when the caller reports the car as idle.
        float friction = idle ? data.FrictionForce : 0f;
        float sum = 0f;
        int count = 0;
        foreach (var axle in data.WheelAxisData)
        {
            // Each wheel gets half of its axle's share: a torque of 200 with a DriveShare of 0.5
            // gives 50 per wheel.
            float wheelTorque = torque * 0.5f * axle.DriveShare;
            // The handbrake works on rear axles only, with four times their full foot brake force.
            // Both add up, so brake 1 with handbrake 1 gives five times that force.
            float brakeTorque = axle.IsRearAxle
                ? data.MaxBrakeForceRear * brake + 4f * data.MaxBrakeForceRear * handbrake
                : data.MaxBrakeForceFront * brake;
            if (axle.IsSteered) ApplyAckermannSteering(axle, steerAngle, data.WheelBase, data.AxisWidth);
            float rpm = ApplyAxleTorque(axle, rpmLimit, wheelTorque, brakeTorque, data.WheelTorqueThreshold, friction);
            if (axle.AntiRollEnabled) ApplyAntiRoll(axle);
            // Axles without drive stay out of the mean, so the result follows the powered wheels.
            // Driven axles at 600 and 500 rpm return 550.
            if (axle.DriveShare > 0)
            {
                sum += rpm;
                count++;
            }
        }
        return count > 0 ? sum / count : 0f;
    }

    public static void ApplyAckermannSteering(WheelAxleState axle, float angle, float wheelBase, float halfTrack)
    {
        // The turning radius, wheelBase / tan(angle), has no finite value at zero, so straight
        // ahead is set directly.
        if (angle == 0f)
        {
            SetSteer(axle.Left, 0f);
            SetSteer(axle.Right, 0f);
            return;
        }
        // The inner wheel runs on a smaller circle and must turn further. With a wheelbase of 2.6,
        // a half track of 0.75 and an angle of 30, the radius is 4.50, so the left wheel gets
        // about 26.3 degrees and the right about 34.7. A negative angle swaps the two sizes.
        float t = MathF.Tan(angle * MathF.PI / 180f);
        SetSteer(axle.Left, MathF.Atan(wheelBase / (wheelBase / t + halfTrack)) * 180f / MathF.PI);
        SetSteer(axle.Right, MathF.Atan(wheelBase / (wheelBase / t - halfTrack)) * 180f / MathF.PI);
    }

    /// <summary>
    /// Sets motor and brake torque on the axle's mounted wheels and returns their signed rpm: the
    /// mean of two wheels, the rpm of a single one, or 0 with none. Two wheels have their torque
    /// smoothed over steps; a single wheel gets it at once, cut by slip.
    /// </summary>
    public static float ApplyAxleTorque(WheelAxleState axle, float rpmLimit, float wheelTorque, float brake, float threshold, float friction)
    {
        var left = axle.Left;
        var right = axle.Right;
        // The sign lets one formula limit both directions: at a limit of -500, an rpm of -505 is 5
        // past it.
        float limitSign = rpmLimit >= 0 ? 1f : -1f;
        if (left.Mounted && right.Mounted && left.Wheel is { } l && right.Wheel is { } r)
        {
            float rpm = (l.Rpm + r.Rpm) * 0.5f;
            // Torque fades out over the 10 rpm past the limit, not all at once. At a limit of 800,
            // 805 rpm leaves half the torque and 810 none.
            float cut = Math.Clamp(limitSign * (rpm - rpmLimit) / 10f, 0f, 1f);
            float target = (1f - cut) * wheelTorque;
            // Rolling friction is left out at 6 rpm and below, so a nearly still wheel feels only
            // the brake.
            float wheelBrake = MathF.Abs(rpm) > 6f ? brake + friction : brake;
            Smooth(left, l, target, threshold, wheelBrake);
            Smooth(right, r, target, threshold, wheelBrake);
            return rpm;
        }
        var single = left.Mounted ? left : right.Mounted ? right : null;
        if (single?.Wheel is not { } wheel) return 0f;
        float spin = MathF.Abs(wheel.Rpm);
        float singleCut = Math.Clamp(limitSign * (spin - rpmLimit) / 10f, 0f, 1f);
        // Cuts torque as the lone wheel spins: forward slip up to 0.5 costs nothing, 0.75 takes
        // half and 1 takes it all. The slip comes from the last ground hit that UpdateGroundHits
        // stored.
        float slipCut = Math.Clamp((MathF.Abs(single.GroundHit.ForwardSlip) - 0.5f) * 2f, 0f, 1f);
        single.AppliedMotorTorque = (1f - singleCut) * wheelTorque * (1f - slipCut);
        wheel.MotorTorque = single.AppliedMotorTorque;
        wheel.BrakeTorque = spin > 6f ? brake + friction : brake;
        // Puts the direction back on the absolute spin, so a wheel rolling backwards returns a
        // negative rpm as in the two-wheel case.
        return spin * (wheel.Rpm >= 0 ? 1f : -1f);
    }

    public void Update(float deltaTime)
    {
        data.UpdateConditionTimer -= deltaTime;
        // The timer restarts at a full second without carrying over the overshoot, and WearTires
        // charges one second of wear per call, whatever deltaTime was.
        if (data.UpdateConditionTimer <= 0f)
        {
            data.UpdateConditionTimer = 1f;
            WearTires();
        }
        UpdateGroundHits();
    }

    /// <summary>Grip follows the ground: set again when a wheel's ground collider or its material changes.</summary>
    public void UpdateGroundHits()
    {
        foreach (var wheel in data.WheelsData)
        {
            if (!wheel.Mounted || wheel.Wheel is not { } collider) continue;
            // A wheel in the air only loses its Grounded flag. It keeps the last hit, ground and
            // grip until it lands.
            wheel.Grounded = collider.TryGetGroundHit(out var hit);
            if (!wheel.Grounded) continue;
            wheel.GroundHit = hit;
            // The lookup and the friction writes run only on a change of ground, not on each
            // update.
            if (!ReferenceEquals(hit.Collider, wheel.GroundCollider) || !string.Equals(hit.MaterialName, wheel.GroundMaterialName, StringComparison.Ordinal))
                ApplyGroundFriction(wheel, hit.Collider, hit.MaterialName);
        }
    }

    public void ApplyGroundFriction(WheelState wheel, Collider? ground, string materialName)
    {
        var row = TireGroundData.For(wheel.TireType, materialName);
        wheel.GroundCollider = ground;
        wheel.GroundMaterialName = materialName;
        wheel.TireWearPerSecond = row.WearPerHour / 3600f;
        // A flat tyre still records its ground and wear rate but keeps its flat grip. SetFlat
        // calls this method again on repair, which then applies the stored ground.
        if (!wheel.Flat) SetStiffness(wheel, row.ForwardStiffness, row.SidewaysStiffness);
    }

    /// <summary>
    /// Wears the rolling tyres by one second and works out WheelsReady afresh: it starts true, and
    /// one missing or flat wheel clears it. The flag can therefore lag a mount or removal until the
    /// next pass.
    /// </summary>
    public void WearTires()
    {
        data.WheelsReady = true;
        foreach (var wheel in data.WheelsData)
        {
            if (!wheel.Mounted || wheel.Flat)
            {
                data.WheelsReady = false;
                continue;
            }
            // Wear is divided by these points, so zero, negative and NaN values must be skipped
            // first.
            float maxPoints = wheel.WheelItem.Item.CarWheel.MaxConditionPoints;
            // A wheel item without condition points never wears; its load warning told the author.
            if (!(maxPoints > 0) || wheel.WheelItem.Condition.IsNull || wheel.Wheel is not { } collider) continue;
            // A wheel standing still wears nothing, and a parked car takes no draws from the shared random generator.
            if (MathF.Abs(collider.Rpm) < 1f) continue;
            // Wear grows with rpm and varies by the random draw. At 400 rpm, a draw of 1, 0.01
            // points per second and 100 maximum points, it is 2 * 0.5 * 0.01 / 100 = 0.0001 of the
            // condition.
            float wear = MathF.Abs(collider.Rpm / 200f) * 0.5f * GameRandom.Range(0.85f, 1.1f) * wheel.TireWearPerSecond / maxPoints;
            var condition = wheel.WheelItem.Condition;
            condition.Value = Math.Clamp(condition.Value - wear, 0f, 1f);
            wheel.WheelItem.NotifySlot();
            // A tyre goes flat here once, since flat wheels leave the loop at its top.
            if (condition.Value <= FlatCondition)
            {
                SetFlat(wheel, true);
                data.WheelsReady = false;
            }
        }
    }

    public void SetFlat(WheelState wheel, bool flat)
    {
        // Set before the grip, because ApplyGroundFriction leaves the stiffness alone while the
        // wheel counts as flat.
        wheel.Flat = flat;
        if (wheel.Wheel is { } collider) collider.Radius = flat ? settings.Data.BrokenWheelRadius : data.WheelRadius;
        if (flat) SetStiffness(wheel, FlatStiffness, FlatStiffness);
        else ApplyGroundFriction(wheel, wheel.GroundCollider, wheel.GroundMaterialName);
    }

    /// <summary>
    /// Mounts the holder's tyre, or empties the wheel when given a null holder. Just one of the two
    /// colliders is on afterwards: the placer trigger on an empty wheel, the interaction box on a
    /// mounted one. It sends no event, so callers send SUSPENSION_WHEEL_CHANGED once their whole
    /// change is done.
    /// </summary>
    public void SetWheelItem(ItemHolder holder, WheelState wheel)
    {
        wheel.WheelItem = holder;
        wheel.Mounted = !holder.IsNull;
        if (!wheel.Mounted)
        {
            wheel.Flat = false;
            if (wheel.Wheel is { } removed)
            {
                // An empty wheel keeps its collider with radius 0, the same state in which it was
                // built.
                removed.Radius = 0f;
                removed.MotorTorque = 0f;
                removed.BrakeTorque = 0f;
            }
            wheel.AppliedMotorTorque = 0f;
            SetEnabled(wheel.PlacerTrigger, true);
            SetEnabled(wheel.InteractionCollider, false);
            return;
        }
        if (wheel.Wheel is { } collider)
        {
            collider.BrakeTorque = 0f;
            collider.MotorTorque = 0f;
        }
        // Smoothing starts from this value, so a new tyre must not inherit the torque of the old
        // one.
        wheel.AppliedMotorTorque = 0f;
        SetEnabled(wheel.PlacerTrigger, false);
        SetEnabled(wheel.InteractionCollider, true);
        // Must come before SetFlat, which looks up the ground grip by tyre type.
        wheel.TireType = holder.Item.CarWheel.TireType;
        // An item without a condition counts as full, so it never mounts flat.
        float condition = holder.Condition.IsNull ? 1f : holder.Condition.Value;
        SetFlat(wheel, condition <= FlatCondition);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, TriggerInteractionViewComponent.ON_TRIGGER_ENTER) && payload is TriggerContactData contact)
            OnWheelPlaceTouched(contact);
        else if (IsEvent(name, LongTapInteractionPoint.START_LONG_TAP_INTERACTION) && payload is PlayerInteractionData interaction)
            OnWheelLongTapped(interaction);
    }

    /// <summary>The wheel a link id names ("wheel_placer" and its index), or none.</summary>
    public WheelState? WheelOfLink(string linkId)
    {
        if (!linkId.StartsWith(SimpleCarSuspensionDataComponent.WheelPlacerName, StringComparison.Ordinal)) return null;
        var digits = linkId.AsSpan(SimpleCarSuspensionDataComponent.WheelPlacerName.Length);
        // Only plain digits pass: "wheel_placer2" gives wheel 2, while a bare "wheel_placer" or a
        // signed number gives none. On a four-wheel car index 4 also gives none.
        if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int index)) return null;
        return index >= 0 && index < data.WheelsData.Length ? data.WheelsData[index] : null;
    }

    /// <summary>
    /// A wheel item touching an empty wheel place mounts, at most once a second per place. A stack gives one
    /// wheel and keeps the rest; a single wheel's world item goes away.
    /// </summary>
    public bool MountWheelFromHolder(WheelState wheel, ItemHolderLogicComponent source)
    {
        var holder = source.GetItemHolder();
        if (wheel.Mounted || holder.IsNull || !holder.Item.CarWheel.IsSet) return false;
        if (!settings.IsWheelTypeApplicable(holder.Item.CarWheel.WheelType))
        {
            EventBus.Instance.Publish(Topic.NotificationEvents, NotificationNames.CantApplyWheelToCar, HudNotificationData.FromText(LocalizationTable.Get(CantApplyWheelText)));
            return false;
        }
        // The car gets a holder of its own for one tyre, so the source stack can stay in the
        // world. The tyre's condition is carried over next, or a worn one would come back fresh.
        var mounted = ItemHolderFactory.Instance.Create(holder.Item);
        if (!holder.Condition.IsNull && !mounted.Condition.IsNull) mounted.Condition.Value = holder.Condition.Value;
        SetWheelItem(mounted, wheel);
        if (holder.GetAmount() > 1)
        {
            ItemHolderOperations.TakeAmount(holder, 1);
            source.SetItemHolder(holder, notify: true);
        }
        else
        {
            // The last tyre of the source is now on the car, so its world entity must go or the
            // tyre would exist twice.
            source.Owner?.Destroy();
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Wheel {0} of \"{1}\": mounted \"{2}\"", wheel.Index, CarNames.Of(Owner), mounted.Item.GetName()));
        SendEvent(SUSPENSION_WHEEL_CHANGED, null);
        return true;
    }

    /// <summary>
    /// Takes a mounted wheel off into the world beside it, and into the player's hands when they are free. The wheel
    /// leaves the car only once its world item exists, so no tyre is lost.
    /// </summary>
    public bool DropWheel(WheelState wheel, PlayerViewController? player)
    {
        if (!wheel.Mounted || wheel.Wheel is not { } collider) return false;
        collider.GetWorldPose(out var position, out var rotation);
        if (wheel.InteractionPoint is { } point)
        {
            // Moves the drop point half a unit away from the car, to the side given by the sign of
            // the collider's centre X.
            var outwards = point.Right * 0.5f;
            position += collider.Center.X > 0 ? outwards : -outwards;
        }
        // Stamped before the world item appears, so its contact with this wheel place falls inside
        // the cooldown and does not mount it straight back.
        wheel.LastTouchTime = Clock();
        var created = WorldItemsSpawnController.CreateWorldItem(wheel.WheelItem, position, EulerAngles.FromQuaternion(rotation), savable: true);
        if (created.Count == 0)
        {
            Log.Warning($"Wheel {wheel.Index} of \"{CarNames.Of(Owner)}\" stays on: its world item could not be made");
            return false;
        }
        // The result is not checked: if the player can't take the wheel, it stays in the world and
        // still comes off the car.
        if (player is not null && created[0].GetLogicComponent<MovableObjectLogicComponent>() is { } movable) movable.TryPickUp(player);
        SetWheelItem(NullItemHolder.Instance, wheel);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Wheel {0} of \"{1}\": taken off", wheel.Index, CarNames.Of(Owner)));
        SendEvent(SUSPENSION_WHEEL_CHANGED, null);
        return true;
    }

    private void OnWheelPlaceTouched(TriggerContactData contact)
    {
        if (WheelOfLink(contact.LinkId) is not { } wheel) return;
        // A collider's owner may be a component or a scene object, and each needs its own way to
        // find the entity.
        var other = contact.OtherCollider.Owner is Component component ? EntityController.FindEntity(component)
            : contact.OtherCollider.Owner is SceneObject sceneObject ? EntityController.FindEntityInParents(sceneObject) : null;
        if (other?.GetLogicComponent<ItemHolderLogicComponent>() is not { } source) return;
        double now = Clock();
        // Checked after the item holder is found, so contacts with other things don't start the
        // cooldown. A wheel that doesn't fit does start it, which keeps its notification to once a
        // second per place.
        if (now - wheel.LastTouchTime < TouchCooldown) return;
        wheel.LastTouchTime = now;
        MountWheelFromHolder(wheel, source);
    }

    private void OnWheelLongTapped(PlayerInteractionData interaction)
    {
        if (WheelOfLink(interaction.LinkId) is not { Mounted: true } wheel) return;
        // Any other kind of player becomes null here, and the wheel is then only dropped.
        DropWheel(wheel, interaction.Player as PlayerViewController);
    }

    private void BuildWheels(EntityController vehicle)
    {
        var axes = settings.GetWheelAxes();
        data.WheelRadius = settings.Data.WheelRadius;
        var wheels = new List<WheelState>(axes.Length * 2);
        var axles = new List<WheelAxleState>(axes.Length);
        for (int j = 0; j < axes.Length; j++)
        {
            var axis = axes[j];
            if (axis.LeftWheel is null || axis.RightWheel is null)
                throw new InvalidOperationException($"{vehicle.Name}: axle {j} lacks a wheel");
            // Axle j owns wheels 2j on the left and 2j + 1 on the right, so axle 1 has wheels 2
            // and 3. Saves and link ids use these numbers, so reordering the axles in the settings
            // would move saved tyres.
            var left = CreateWheelState(vehicle, axis.LeftWheel, 2 * j, axis);
            var right = CreateWheelState(vehicle, axis.RightWheel, 2 * j + 1, axis);
            wheels.Add(left);
            wheels.Add(right);
            axles.Add(new WheelAxleState(axis, left, right));
        }
        data.WheelsData = wheels.ToArray();
        data.WheelAxisData = axles.ToArray();
    }

    /// <summary>
    /// Creates one wheel in its empty state, with a trigger that detects a tyre brought to it and a
    /// box for taking the tyre off. Both are bound to the vehicle under the same link id.
    /// </summary>
    private WheelState CreateWheelState(EntityController vehicle, WheelColliderComponent collider, int index, WheelAxisData axis)
    {
        var wheel = new WheelState(index, collider);
        var local = vehicle.Transform.InverseTransformPoint(collider.Transform.Position);
        // X and Z come from the collider's place in car space, but the height comes from the axle
        // settings.
        wheel.RestCenter = new Vector3(local.X, axis.WheelCenterHeight, local.Z);
        float radius = data.WheelRadius;
        float outwards = wheel.RestCenter.X > 0 ? 1f : -1f;
        string linkId = SimpleCarSuspensionDataComponent.WheelPlacerName + index.ToString(CultureInfo.InvariantCulture);

        var placer = new SceneObject(SimpleCarSuspensionDataComponent.WheelPlacerName, vehicle.SceneObject);
        // The placer sits at the car's origin, so RestCenter can serve directly as the trigger's
        // centre.
        placer.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        var trigger = placer.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Offset by half the box's width, so the trigger reaches from the wheel's centre plane 0.2
        // outwards and not into the car.
        trigger.Center = wheel.RestCenter + new Vector3(0.1f * outwards, 0f, 0f);
        trigger.Size = new Vector3(0.2f, 2f * radius, 2f * radius);
        trigger.Refresh();
        placer.AddComponent<TriggerInteractionPoint>().Bind(vehicle, linkId);
        wheel.PlacerTrigger = trigger;

        var point = new SceneObject("interaction_point", placer) { Layer = PhysicsLayers.Interaction };
        point.Transform.SetLocalPose(wheel.RestCenter, Quaternion.Identity);
        var box = point.AddComponent<BoxCollider>();
        box.Center = new Vector3(0.125f * outwards, InteractionLift * radius, 0f);
        box.Size = new Vector3(0.25f, 2f * radius, 2f * radius);
        box.Refresh();
        point.AddComponent<LongTapInteractionPoint>().Bind(vehicle, linkId);
        wheel.InteractionPoint = point.Transform;
        wheel.InteractionCollider = box;
        // Off while the wheel is empty; SetWheelItem turns it on with the first tyre.
        box.Enabled = false;

        if (collider.Wheel is { } physics)
        {
            physics.Radius = 0f;
            physics.DampingRate = PlayerDampingRate;
            physics.BrakeTorque = 0f;
            physics.MotorTorque = 0f;
            // The shape of both curves is fixed here from the axle settings, and only the
            // stiffness changes later.
            physics.ForwardFriction = new WheelFrictionCurve(axis.ForwardExtremumSlip, axis.ForwardExtremumValue, axis.ForwardAsymptoteSlip, axis.ForwardAsymptoteValue, BaseStiffness);
            physics.SidewaysFriction = new WheelFrictionCurve(axis.SidewaysExtremumSlip, axis.SidewaysExtremumValue, axis.SidewaysAsymptoteSlip, axis.SidewaysAsymptoteValue, BaseStiffness);
        }
        return wheel;
    }

    private void ComputeBrakeForces()
    {
        if (data.WheelsData.Length > 0) data.WheelsData[0].Wheel?.ConfigureVehicleSubsteps(30f, 8, 20);
        // A heavier flywheel lowers the threshold, so the same torque change is smoothed more:
        // inertia 1 gives 100, inertia 2 gives 50.
        data.WheelTorqueThreshold = 100f / settings.Data.FlywheelInertia;
        float mass = data.CachedRigidbody?.Mass ?? 1f;
        float gravity = data.CachedRigidbody?.Body?.World.Gravity.Y ?? PhysicsWorld.DefaultGravity.Y;
        // Negative under downward gravity, hence the Abs calls below. For 1000 kg, 0.9 and gravity
        // of -9.81 its size is 8829. With a radius of 0.35 and a front bias of 0.6, each front
        // wheel gets about 927, each rear one 618, and rolling friction is about 155.
        float d = settings.Data.BrakeMaxDeceleration * gravity * mass;
        float radius = data.WheelRadius;
        data.MaxBrakeForceFront = MathF.Abs(radius * d * settings.Data.BrakeFrontBias * 0.5f);
        data.MaxBrakeForceRear = MathF.Abs(radius * d * (1f - settings.Data.BrakeFrontBias) * 0.5f);
        data.FrictionForce = MathF.Abs(d) * radius * 0.05f;
        if (data.WheelAxisData.Length == 0) return;
        var first = data.WheelAxisData[0];
        // The half track is measured on the first axle and used for steering on the others too.
        data.AxisWidth = MathF.Abs(first.Left.RestCenter.X - first.Right.RestCenter.X) * 0.5f;
        float minZ = float.MaxValue, maxZ = float.MinValue;
        // The wheelbase spans the rearmost to the foremost axle, so their order in the settings
        // doesn't matter. A single axle gives 0.
        foreach (var axle in data.WheelAxisData)
        {
            minZ = MathF.Min(minZ, axle.Left.RestCenter.Z);
            maxZ = MathF.Max(maxZ, axle.Left.RestCenter.Z);
        }
        data.WheelBase = maxZ - minZ;
    }

    private void RestoreWheels()
    {
        var saved = data.SavedWheels();
        foreach (var (id, record) in saved)
        {
            // Skips ids that this car has no wheel for. Wheels without a saved entry stay empty,
            // as they were built.
            if (id < 0 || id >= data.WheelsData.Length) continue;
            var holder = ItemHolderFactory.Instance.FromSaveModel(record);
            if (!holder.IsNull) SetWheelItem(holder, data.WheelsData[id]);
        }
        // One event follows the whole set, so listeners see the restored wheels together.
        if (saved.Count > 0) SendEvent(SUSPENSION_WHEEL_CHANGED, null);
    }

    /// <summary>Anti-roll pushes the more compressed side up and the other down, in proportion to their travel difference.</summary>
    private void ApplyAntiRoll(WheelAxleState axle)
    {
        // Travel is measured from the ground contact, so both wheels must be on the car and
        // touching.
        if (!axle.Left.Mounted || !axle.Right.Mounted || !axle.Left.Grounded || !axle.Right.Grounded) return;
        if (axle.Left.Wheel is not { } left || axle.Right.Wheel is not { } right || data.CachedRigidbody?.Body is not { } body) return;
        if (!(left.SuspensionDistance > 0) || !(right.SuspensionDistance > 0)) return;
        var car = settings.Owner!.Transform;
        float travelLeft = (axle.Left.RestCenter.Y - car.InverseTransformPoint(axle.Left.GroundHit.Point).Y + data.WheelRadius) / left.SuspensionDistance;
        float travelRight = (axle.Right.RestCenter.Y - car.InverseTransformPoint(axle.Right.GroundHit.Point).Y + data.WheelRadius) / right.SuspensionDistance;
        // A larger travel figure means the contact lies lower, so that side is more extended. With
        // 0.6 left, 0.4 right and an AntiRollForce of 5000, the left side is pushed down by 500
        // and the right up by 500, which turns the car without lifting it.
        float force = (travelLeft - travelRight) * axle.AntiRollForce * 0.5f;
        var down = -car.Up;
        // Like the springs it evens out, anti-roll leaves a car at rest asleep.
        body.AddPassiveForce(down * force, car.TransformPoint(axle.Left.RestCenter));
        body.AddPassiveForce(-down * force, car.TransformPoint(axle.Right.RestCenter));
    }

    /// <summary>
    /// Moves the applied torque towards the target, by a smaller share the larger the gap, so that
    /// sudden demands build up over several steps.
    /// </summary>
    private static void Smooth(WheelState state, WheelCollider wheel, float target, float threshold, float brake)
    {
        float diff = target - state.AppliedMotorTorque;
        // Gaps under 1 are closed at once, so the target is really reached. At a threshold of 100,
        // a gap of 50 moves by 0.775 of itself, or 38.75, and a gap of 100 or more by a tenth.
        if (MathF.Abs(diff) >= 1f)
        {
            float share = Math.Clamp(MathF.Abs(diff / threshold), 0f, 1f);
            diff *= (1f - share * share) * 0.9f + 0.1f;
        }
        state.AppliedMotorTorque += diff;
        wheel.MotorTorque = state.AppliedMotorTorque;
        wheel.BrakeTorque = brake;
    }

    private static void SetSteer(WheelState wheel, float degrees)
    {
        if (wheel.Mounted && wheel.Wheel is { } collider) collider.SteerAngle = degrees;
    }

    private static void SetStiffness(WheelState wheel, float forward, float sideways)
    {
        if (wheel.Wheel is not { } collider) return;
        // The curve is read, changed and assigned back so that the new stiffness goes through the
        // collider's setter, while its slip points stay as built.
        var f = collider.ForwardFriction;
        f.Stiffness = forward;
        collider.ForwardFriction = f;
        var s = collider.SidewaysFriction;
        s.Stiffness = sideways;
        collider.SidewaysFriction = s;
    }

    private static void SetEnabled(BoxCollider? collider, bool enabled)
    {
        if (collider is not null) collider.Enabled = enabled;
    }
}
