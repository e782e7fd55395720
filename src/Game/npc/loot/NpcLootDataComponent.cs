using System.Numerics;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Npc.Loot;

/// <summary>An NPC's loot: its template's rewards, what was rolled at death, and the inventory the player opens.</summary>
public sealed class NpcLootDataComponent : EntityDataComponent
{
    public NpcTemplateData? NpcTemplate { get; set; }

    /// <summary>Empty until rolled; the same list object travels in the NPC's pool snapshot.</summary>
    public List<ItemHolder> RolledReward { get; set; } = new();

    public bool InteractionEnabled { get; set; }

    public Inventory.Inventory? LootInventory { get; set; }

    /// <summary>Where a dropped bag or spilled loot goes from, kept current by the view.</summary>
    public Vector3 MainLootPoint { get; set; }
}
