/*
 * Holds one wheel at a time and sells its repair. Trigger contacts lead to TryPlaceWheel or
 * TryRemoveWheel, and a wheel leaves through Release; placing, releasing and repairing call
 * UpdateOffer, which rebuilds the price and condition the dialog reads. The state lives in
 * TireChangerDataComponent, which OnRestore must find before events or placing have any effect.
 * Two countdowns there damp bouncing, and the component stops ticking once both have run out and
 * no wheel is left.
 */
using System.Globalization;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Placer;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Movable;

namespace Coastborne.Game.Stations.TireChanger;

/// <summary>
/// A tire changer: a loose wheel dropped on it is held still on its placer and can be restored to full condition for
/// a price per missing point. A second wheel within a second of the last change is ignored, so one that bounces in
/// and out does not flicker. A wheel taken, fitted or gone frees the changer and falls again.
/// </summary>
public sealed class TireChangerLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string WHEEL_DATA_UPDATED = "wheel_data_updated";
    public const string DialogTemplate = "TireChangerDialog";
    public const float Treshold = 1f;

    private TireChangerDataComponent? data;
    private bool updating;

    public TireChangerDataComponent? Data => data;

    public string Id => Owner?.UniqueId ?? string.Empty;

    public override void OnRestore()
    {
        data = Owner?.GetDataComponent<TireChangerDataComponent>();
        if (data is not null) data.EntityChecker = Owner!.GetLogicComponentByInterface<IEntityChecker>();
    }

    public override void OnDestroy() => StopUpdates();

    public override void OnEvent(string name, object? payload)
    {
        if (data is null) return;
        if (IsEvent(name, TriggerInteractionViewComponent.ON_TRIGGER_ENTER) && payload is TriggerContactData entered) Entered(entered);
        else if (IsEvent(name, TriggerInteractionViewComponent.ON_TRIGGER_EXIT) && payload is TriggerContactData left) Left(left);
        else if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME) && Owner is not null)
            DisplayManager.Instance?.ShowDialog(DialogTemplate, UiParams.With("entity", Owner));
    }

    public void Update(float deltaTime)
    {
        if (data is null) return;
        // One countdown runs at a time, the remove one first. With ticks of 0.25 seconds, a value
        // of 1 lasts four ticks. The last check in this method does not look at PlaceTreshold, so
        // a wheel picked up right after it was placed still frees the changer at once.
        if (data.RemoveTreshold > 0f) data.RemoveTreshold -= deltaTime;
        else if (data.PlaceTreshold > 0f) data.PlaceTreshold -= deltaTime;
        else if (data.PlacedEntity is null) StopUpdates();
        // A wheel lifted off, fitted to a car or destroyed leaves without a trigger exit.
        if (data.PlacedEntity is { } placed && (placed.IsDestroyQueued || IsHeld(placed) || WheelEntityCheckerLogicComponent.LooseWheel(placed) is null)) Release();
    }

    public TireChangerWheelRepairData? GetWheelRepairData() => data?.WheelRepairData;

    public bool TryPlaceWheel(EntityController? wheel)
    {
        // Refuses while another wheel lies here or the wait after a release lasts. This and the
        // body check come before any change, so a refusal leaves the wheel as it was.
        if (data is null || data.PlacedEntity is not null || data.RemoveTreshold > 0f || WheelEntityCheckerLogicComponent.LooseWheel(wheel) is null) return false;
        if (wheel!.GetLogicComponent<MovableObjectLogicComponent>()?.GetRigidbody() is not { } body) return false;
        wheel.SendEvent(MovableObjectLogicComponent.OnObjectWasReparented, null);
        // Kinematic and without gravity the body stays put; Release undoes both.
        body.IsKinematic = true;
        body.UseGravity = false;
        if (data.PlacerTransform is { } placer) wheel.Transform.SetPositionAndRotation(placer.Position, placer.Rotation);
        // Has to follow the move, so that the colliders are synced to the new pose.
        PhysicsSystem.SyncColliders(wheel.SceneObject);
        data.PlacedEntity = wheel;
        data.PlacedWheelItemHolder = wheel.GetLogicComponent<ItemHolderLogicComponent>()!.GetItemHolder();
        // Starts the second in which a trigger exit cannot free the wheel; it counts down only
        // while updates run, hence StartUpdates.
        data.PlaceTreshold = Treshold;
        StartUpdates();
        UpdateOffer();
        return true;
    }

    public bool TryRemoveWheel(EntityController? wheel)
    {
        // Compares by reference: another wheel leaving the trigger must not free the one held.
        if (data?.PlacedEntity is null || data.PlaceTreshold > 0f || !ReferenceEquals(wheel, data.PlacedEntity)) return false;
        Release();
        return true;
    }

    public WheelRepairResult RepairWheel()
    {
        if (data?.PlacedEntity is null || data.WheelRepairData is not { } offer || data.PlacedWheelItemHolder.IsNull) return WheelRepairResult.HasNoWheelInPlacer;
        // Payment comes before the repair, so a refusal changes nothing on the wheel.
        if (!SoftCurrencyWallet.Instance.TrySpend(offer.Price)) return WheelRepairResult.NotEnoughMoney;
        ItemHolderOperations.SetCondition(data.PlacedWheelItemHolder, 1f, notify: true);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Tire changer \"{0}\": {1} repaired from {2:0}% for {3}",
            Id, data.PlacedWheelItemHolder.Item.GetName(), offer.Condition * 100f, offer.Price));
        // The stored offer still has the old condition and price until this rebuilds it.
        UpdateOffer();
        return WheelRepairResult.Ok;
    }

    /// <summary>
    /// Missing share times points times price, rounded up to whole money: condition 0.75 with 50
    /// points at 1 each gives 12.5 and so 13. Full condition costs 0.
    /// </summary>
    public static int Price(float condition, float maxConditionPoints, float perPoint) => (int)MathF.Ceiling((1f - condition) * maxConditionPoints * perPoint);

    private void Entered(TriggerContactData contact)
    {
        if (data!.PlacedEntity is not null || data.RemoveTreshold > 0f) return;
        // A collider whose owner is no scene object is checked as the changer's own object.
        var wheel = data.EntityChecker?.AcceptEntity(contact.OtherCollider.Owner as Engine.Scene.SceneObject ?? Owner!.SceneObject);
        TryPlaceWheel(wheel);
    }

    private void Left(TriggerContactData contact)
    {
        if (data!.PlacedEntity is null || data.PlaceTreshold > 0f) return;
        TryRemoveWheel(data.EntityChecker?.AcceptEntity(contact.OtherCollider.Owner as Engine.Scene.SceneObject ?? Owner!.SceneObject));
    }

    /// <summary>The wheel goes free: it falls again under gravity, and the changer waits a second before taking another.</summary>
    private void Release()
    {
        if (data?.PlacedEntity is not { } wheel) return;
        // Only a wheel left lying gets its physics back; one in a hand or queued for destruction
        // keeps its body settings.
        if (!wheel.IsDestroyQueued && wheel.GetLogicComponent<MovableObjectLogicComponent>()?.GetRigidbody() is { } body && !IsHeld(wheel))
        {
            body.IsKinematic = false;
            body.UseGravity = true;
        }
        data.PlacedEntity = null;
        // Reset before UpdateOffer, which then finds the null holder and drops the offer.
        data.PlacedWheelItemHolder = NullItemHolder.Instance;
        data.RemoveTreshold = Treshold;
        StartUpdates();
        UpdateOffer();
    }

    private void UpdateOffer()
    {
        if (data is null) return;
        var holder = data.PlacedWheelItemHolder;
        if (holder.IsNull)
        {
            data.WheelRepairData = null;
        }
        else
        {
            // A wheel without a condition counts as full, so its price is 0.
            float condition = holder.Condition.IsNull ? 1f : holder.Condition.Value;
            data.WheelRepairData = new TireChangerWheelRepairData(Price(condition, holder.Item.CarWheel.MaxConditionPoints, data.PerPointRepairPrice), condition);
        }
        SendEvent(WHEEL_DATA_UPDATED, null);
    }

    private static bool IsHeld(EntityController wheel) => wheel.GetLogicComponent<MovableObjectLogicComponent>()?.IsInHand() == true;

    private void StartUpdates()
    {
        // Placing and releasing both call this, at times while ticking already runs; the flag
        // prevents a second registration.
        if (updating || Owner is null) return;
        Owner.AddUpdatable(this);
        updating = true;
    }

    private void StopUpdates()
    {
        if (!updating) return;
        Owner?.RemoveUpdatable(this);
        updating = false;
    }
}
