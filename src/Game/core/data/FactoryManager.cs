using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Core.Data;

/// <summary>Holds the one NPC template registry, made and initialised on first use.</summary>
public static class FactoryManager
{
    private static NpcTemplateRegistry? registry;

    public static NpcTemplateRegistry Instance
    {
        get
        {
            if (registry is null)
            {
                registry = new NpcTemplateRegistry();
                registry.Initialize();
            }
            return registry;
        }
    }

    internal static void ResetForTests() => registry = null;
}
