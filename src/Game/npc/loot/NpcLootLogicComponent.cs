using System.Globalization;
using System.Text;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Npc.Loot;

/// <summary>
/// Rolls an NPC's "dead_reward" once when it dies and puts it in its loot inventory; the player opens that
/// inventory by touching the body while looting is on. What does not fit falls by the body.
/// </summary>
public sealed class NpcLootLogicComponent : EntityLogicComponent
{
    public const string LootInventoryName = "loot_inventory";
    public const string LootLinkId = "npc_loot";
    public const string DeadBodyActivated = "dead_body_activated";
    public const string NoInventoryMessage = "Has no inventory in entity template: ";

    private NpcLootDataComponent data = null!;

    /// <summary>The NPCs' loot has its own random stream, so a body's loot from a seed does not depend on what else drew.</summary>
    public const string RandomStreamName = "npc_loot";

    /// <summary>Draws a whole number from 0 to 99 for a reward's chance; the loot stream unless a test stands in.</summary>
    public Func<int> ChanceDraw { get; set; } = static () => GameRandom.Stream(RandomStreamName).Range(0, 100);

    /// <summary>Draws an amount from min up to but not including max.</summary>
    public Func<int, int, int> AmountDraw { get; set; } = static (min, max) => GameRandom.Stream(RandomStreamName).Range(min, max);

    /// <summary>Where loot that does not fit goes: world items at the body, unless a test stands in.</summary>
    public Action<ItemBase, int, System.Numerics.Vector3> Spill { get; set; } = WorldItemsSpawnController.DropItems;

    public NpcLootDataComponent Data => data;

    public override void OnInit() => data = Owner?.GetDataComponent<NpcLootDataComponent>() ?? SceneObject.AddComponent<NpcLootDataComponent>();

    public override void OnRestore()
    {
        if (Owner?.GetLogicComponent<NpcLogicComponent>() is not { Template: { } template }) return;
        data.NpcTemplate = template;
        if (template.DeadReward.Count == 0) return;
        data.LootInventory = Owner.GetDataComponent<InventoryDataComponent>()?.GetInventory(LootInventoryName);
        if (data.LootInventory is null) Log.Error(NoInventoryMessage + Owner.TemplateName);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, DeadBodyActivated)) data.InteractionEnabled = true;
        else if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME) && payload is PlayerInteractionData { LinkId: LootLinkId } && data.InteractionEnabled)
            OpenLootPanel();
    }

    public void RollAndFill()
    {
        Roll();
        Fill();
    }

    /// <summary>Only while nothing is rolled: each reward whose chance beats a draw of 0..99 gives an amount of its item.</summary>
    public void Roll()
    {
        if (data.RolledReward.Count > 0 || data.NpcTemplate is not { } template) return;
        foreach (var reward in template.DeadReward)
        {
            if (!(reward.ChancePercent > ChanceDraw())) continue;
            if (!ItemCatalog.Instance.TryGetItem(reward.ItemName, out var item) || item.IsNull) continue;
            int min = reward.Amount.Min, max = reward.Amount.Max;
            int amount = max > min ? AmountDraw(min, max) : min;
            // One holder per stack: a holder never holds more than a slot takes.
            int stack = Math.Max(1, item.Common.MaxInSlot);
            for (int left = amount; left > 0; left -= stack) data.RolledReward.Add(ItemHolderFactory.Instance.CreateWithAmount(item, Math.Min(left, stack)));
        }
    }

    /// <summary>Puts the rolled holders into the loot inventory; a part that does not fit is dropped beside the body.</summary>
    public void Fill()
    {
        if (data.RolledReward.Count == 0 || data.LootInventory is not { } inventory) return;
        InventoryOperations.Clear(inventory);
        foreach (var rolled in data.RolledReward)
        {
            int left = InventoryOperations.AddItem(inventory, rolled.Item, rolled.GetAmount());
            if (left > 0) Spill(rolled.Item, left, data.MainLootPoint);
        }
    }

    public void Clear()
    {
        data.RolledReward.Clear();
        if (data.LootInventory is { } inventory) InventoryOperations.Clear(inventory);
    }

    public bool HasLoot() => data.LootInventory is { } inventory && InventoryOperations.HasAnyItem(inventory);

    public bool HasRolled() => data.RolledReward.Count > 0;

    public void SetInteractionEnabled(bool enabled) => data.InteractionEnabled = enabled;

    public List<ItemHolder> GetRolledReward() => data.RolledReward;

    public void SetRolledReward(List<ItemHolder> reward) => data.RolledReward = reward;

    /// <summary>"raw_meat x2, raw_hide x1", as the death line lists it.</summary>
    public string DescribeRolled()
    {
        if (data.RolledReward.Count == 0) return "nothing";
        var text = new StringBuilder();
        foreach (var holder in data.RolledReward)
        {
            if (text.Length > 0) text.Append(", ");
            text.Append(holder.Item.GetName()).Append(" x").Append(holder.GetAmount().ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    public void OpenLootPanel()
    {
        if (data.LootInventory is not { } inventory) return;
        string owner = "NPC loot of " + (Owner?.GetLogicComponent<NpcLogicComponent>()?.Describe() ?? Name);
        WorldPanels.OpenInventoryBox(inventory, owner);
    }
}
