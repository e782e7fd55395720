using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Inventory;

namespace Coastborne.Game.Ui.Items;

/// <summary>The right-hand block of a storage box, loot or a dropped bag: its slots and a take-all button.</summary>
public sealed class UiInventoryBoxPanel : UiBaseWidgetView
{
    public const string TemplateName = "InventoryBoxPanel";

    public InventorySlotsPanel? InventorySlots { get; set; }

    public SceneObject? TakeAllButton { get; set; }

    public Inventory.Inventory? Box { get; private set; }

    protected override void OnInit(UiParams? parameters)
    {
        if (parameters is null)
        {
            Root.SetActive(false);
            return;
        }
        Box = parameters.TryGetValue(InventorySlotsPanel.InventoryParameter, out var value) ? value as Inventory.Inventory : null;
        InventorySlots?.Init(this, Box is null ? new UiParams() : UiParams.With(InventorySlotsPanel.InventoryParameter, Box));
        if (TakeAllButton is not null) UiEventListener.Get(TakeAllButton).Click += _ => TakeAll();
    }

    protected override void OnShow() => InventorySlots?.Show();

    protected override void OnHide() => InventorySlots?.Hide();

    /// <summary>What does not fit stays in its box slot.</summary>
    public void TakeAll()
    {
        if (Box is not null && PlayerItemsLink.Inventory is { } player) InventoryOperations.MoveAllInto(player, Box);
    }
}
