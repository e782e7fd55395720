using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.World.Loot;

/// <summary>
/// A box of ordinary items: the first opening rolls its loot, later openings show what is left; a restore after the
/// template's cool-down arms it again.
/// </summary>
public class LootboxLogicComponent : EntityLogicComponent
{
    public const string LOOTBOX_ROLLED = "lootbox_rolled";
    public const string LOOTBOX_RESTORED = "lootbox_restored";
    public const string InventoryBoxPanel = "InventoryBoxPanel";
    public const string InventoryPanelViewKey = "inventory_panel";
    public const string CustomPanelParameter = "custom_panel";
    public const string InventoryParameter = "inventory";
    public const string CustomViewDataParameter = "custom_view_data";
    public const string PanelButtonsStateParameter = "panel_buttons_state";
    // The inventory panel's button block for a container.
    public const int InventoryPanelButtonsState = 2;

    protected LootboxDataComponent? Data { get; private set; }

    protected virtual InventoryLayer LootLayer => InventoryLayer.Base;

    protected virtual bool SendsRestored => true;

    public bool IsLooted => Data?.Looted ?? false;

    public Inventory.Inventory? LootInventory => Data?.LootboxInventory;

    /// <summary>When the box was last rolled, or made when it never was; the least time for one without data.</summary>
    public DateTime LastOpenTime => Data?.LastOpenTime ?? DateTime.MinValue;

    /// <summary>The scene id of a placed box, else its object's name.</summary>
    public string BoxId => Owner is { IsPreplaced: true } owner ? owner.UniqueId : Name;

    public override void OnRestore()
    {
        Data = Owner?.GetDataComponent<LootboxDataComponent>();
        if (Data is null) return;
        Data.LootboxInventory = Owner!.GetDataComponent<InventoryDataComponent>()?.GetInventory(LootboxDataComponent.LootboxInventoryName);
        Rearm();
        if (SendsRestored) SendEvent(LOOTBOX_RESTORED, null);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (!IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME)) return;
        Owner?.RegisterForSave();
        RollLoot();
        OpenLootPanel();
    }

    /// <summary>Clears the looted flag once more minutes than the cool-down have passed since the last roll.</summary>
    public void Rearm()
    {
        if (Data is not { Looted: true } data) return;
        float cooldown = data.LootTemplate?.CooldownMinutes ?? 0f;
        if (WorldDateTime.MinutesSince(data.LastOpenTime, WorldDateTime.Now) > cooldown) data.Looted = false;
    }

    public void RollLoot()
    {
        if (Data is not { Looted: false } data) return;
        int rolled = 0;
        if (data.LootTemplate is { } template && data.LootboxInventory is { } inventory)
            rolled = LootRoller.Roll(template, inventory, LootLayer, WorldPlayer.LootAmount, Name);
        data.Looted = true;
        data.LastOpenTime = WorldDateTime.Now;
        Log.Info($"Loot box {BoxId} rolled {rolled} items");
        SendEvent(LOOTBOX_ROLLED, null);
    }

    public virtual void OpenLootPanel()
    {
        if (Data?.LootboxInventory is not { } inventory) return;
        WorldPanels.OpenInventoryBox(inventory, BoxId);
    }
}
