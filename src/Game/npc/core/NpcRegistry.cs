namespace Coastborne.Game.Npc.Core;

/// <summary>The NPC bodies in the level, for the developer views that look for one.</summary>
public static class NpcRegistry
{
    private static readonly List<NpcLogicComponent> Npcs = [];

    public static IReadOnlyList<NpcLogicComponent> All => Npcs;

    internal static void Add(NpcLogicComponent npc)
    {
        if (!Npcs.Contains(npc)) Npcs.Add(npc);
    }

    internal static void Remove(NpcLogicComponent npc) => Npcs.Remove(npc);

    internal static void ResetForTests() => Npcs.Clear();
}
