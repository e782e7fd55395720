/*
 * Links a bag entity in the scene to the global bag that holds the items. SetBag stores the link
 * in the data component found by OnInit and starts listening to the global bag; it has to come
 * before OnRestore, which registers for updates only if the link is there. After that the pose
 * flows from entity to global bag, and the destroy event flows back.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.World.Bags;

/// <summary>
/// The bag the player left where he fell, in its scene: Use opens its inventory, its pose is copied to the global
/// bag every second, and it goes when the global bag expires.
/// </summary>
public sealed class PlayerBagLogicComponent : EntityLogicComponent, IEntityUpdatable, IModelViewEventListener
{
    public const string NotAssignedMessage = "Player bag with not assigned global controller ";
    public const float PoseSyncSeconds = 1f;

    private PlayerBagDataComponent? data;

    public PlayerBagGlobalEntity? Bag => data?.BackpackController;

    public override void OnInit() => data = Owner?.GetDataComponent<PlayerBagDataComponent>();

    public override void OnRestore()
    {
        if (data?.BackpackController is null)
        {
            Log.Error(NotAssignedMessage + Name);
            return;
        }
        Owner?.AddUpdatable(this);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME)) OpenBagPanel();
    }

    /// <summary>
    /// The global bag can outlive this entity, so it must not go on holding it as a listener.
    /// </summary>
    public override void OnDestroy() => data?.BackpackController?.EventSource.RemoveListener(this);

    public void SetBag(PlayerBagGlobalEntity bag)
    {
        if (data is null) return;
        // Leaves the former bag first, or its destruction would still remove this entity.
        data.BackpackController?.EventSource.RemoveListener(this);
        data.BackpackController = bag;
        bag.EventSource.AddListener(this);
    }

    public void Update(float deltaTime)
    {
        if (data is null) return;
        data.UpdateTimer -= deltaTime;
        // The timer starts at 0, so the first update copies the pose at once; later ones wait a
        // second.
        if (data.UpdateTimer > 0f) return;
        data.UpdateTimer = PoseSyncSeconds;
        SyncPose();
    }

    public void SyncPose()
    {
        if (data?.BackpackController is { } bag && Owner is not null) bag.SetPose(Owner.Transform.Position, Owner.Transform.EulerAnglesWorld);
    }

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        // The global bag is gone for good, so its entity in the scene goes too; other events are
        // ignored.
        if (string.Equals(name, GlobalEntity.OnManualDestroy, StringComparison.Ordinal)) Owner?.Destroy();
    }

    public void OpenBagPanel()
    {
        if (data?.BackpackController?.Inventory is PlayerBagInventories.Bag bag) WorldPanels.OpenInventoryBox(bag.Inventory, "Player bag");
        else Log.Warning($"Player bag {Name}: its items are not in an inventory the screens can show");
    }
}
