namespace Coastborne.Game.Npc.Pool;

/// <summary>What a placer keeps of its NPC while the NPC is parked or handed to another placer.</summary>
public sealed class NpcReusableData(float health)
{
    public float Health { get; set; } = health;

    public override string ToString() => $"placer_health: {Health}";
}
