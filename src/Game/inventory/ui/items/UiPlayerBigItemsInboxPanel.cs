using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>
/// The big items bought or received (building pieces): they cannot go into the player's bag, so the only thing to do
/// with one is drop it into the world in front of the player.
/// </summary>
public sealed class UiPlayerBigItemsInboxPanel : UiFullScreenPanelView, IEventBusListener
{
    public const string TemplateName = "BigItemsInboxPanel";
    public const float DropDistance = 5f;

    /// <summary>
    /// How far above the player's height the ray down for the ground starts (enough for a slope of about 30 degrees,
    /// low enough to stay under a room's ceiling), and how far down it reaches.
    /// </summary>
    public const float GroundProbeRise = 3f;
    public const float GroundProbeLength = 40f;

    private ItemHolder selected = NullItemHolder.Instance;

    public SceneObject? CloseButton { get; set; }

    public SceneObject? DropButton { get; set; }

    public ScrollableInventorySlotsPanel? SlotsPanel { get; set; }

    public ItemHolder Selected => selected;

    protected override void OnInit(UiParams? parameters)
    {
        if (CloseButton is not null) UiEventListener.Get(CloseButton).Click += _ => Hide();
        if (DropButton is not null) UiEventListener.Get(DropButton).Click += _ => DropSelected();
        if (PlayerItemsLink.Inventory?.ConstructionInbox?.Inbox.Inventory is { } inbox)
            SlotsPanel?.Init(this, ScrollableInventorySlotsPanel.Parameters(inbox, this));
    }

    protected override void OnSetData(UiParams? parameters) => SetSelectedHolder(NullItemHolder.Instance);

    protected override void OnShow()
    {
        EventBus.Instance.Subscribe(Topic.InventoryEvents, this);
        SlotsPanel?.Show();
    }

    protected override void OnHide()
    {
        EventBus.Instance.Unsubscribe(Topic.InventoryEvents, this);
        ItemHolderSlotViewController.InteractionController.Reset();
        SlotsPanel?.Hide();
    }

    protected override void OnRelease() => EventBus.Instance.Unsubscribe(Topic.InventoryEvents, this);

    public void OnEvent(EventBusMessage message)
    {
        if (message.Name == InventorySlot.ItemHolderSlotSelected && message.Payload is InventorySlot slot) SetSelectedHolder(slot.Holder);
        else if (message.Name == InventorySlot.ItemHolderSlotUnselected) SetSelectedHolder(NullItemHolder.Instance);
    }

    /// <summary>Without a maker of world items the drop button stays hidden: a drop would only destroy the item.</summary>
    public void SetSelectedHolder(ItemHolder holder)
    {
        selected = holder;
        DropButton?.SetActive(!holder.IsNull && WorldItemSpawnerLink.Current is not null);
    }

    /// <summary>The holder leaves the inbox only when the world took it.</summary>
    public void DropSelected()
    {
        if (selected.IsNull || WorldItemSpawnerLink.Current is not { } spawner || PlayerItemsLink.Inventory is not { } player) return;
        if (player.ConstructionInbox?.Inbox.Inventory is not { } inbox || player.Character is not { } character) return;
        var at = DropPoint(character.Position, character.HorizontalForward);
        if (spawner.CreateWorldItem(selected, at, Vector3.Zero).Count == 0) return;
        InventoryOperations.RemoveHolder(inbox, selected);
    }

    /// <summary>
    /// A metre above the ground five metres ahead, found by a ray down from above the player's height, so an item
    /// dropped on a slope lands on it rather than inside it; the player's own position where there is no ground.
    /// </summary>
    public static Vector3 DropPoint(Vector3 playerPosition, Vector3 horizontalForward)
    {
        var ahead = playerPosition + DropDistance * horizontalForward;
        var from = ahead + GroundProbeRise * Vector3.UnitY;
        if (!PhysicsSystem.World.Raycast(from, -Vector3.UnitY, GroundProbeLength, out var hit, PhysicsLayers.AllButIgnoreRaycastMask, QueryTriggerMode.Ignore))
            return playerPosition;
        return hit.Point + Vector3.UnitY;
    }
}
