using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Npc.Pool;

/// <summary>
/// What a placer keeps of its NPC while the NPC is parked or handed to another placer: its health and its rolled
/// loot (the loot's own list, shared, not copied).
/// </summary>
public sealed class NpcReusableData(float health, List<ItemHolder>? loot = null)
{
    public float Health { get; set; } = health;

    public List<ItemHolder> Loot { get; set; } = loot ?? new List<ItemHolder>();

    public override string ToString() => $"placer_health: {Health}";
}
