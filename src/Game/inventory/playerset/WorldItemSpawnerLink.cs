namespace Coastborne.Game.Inventory.PlayerSet;

/// <summary>Where the inventory finds the world's item spawner; none until the world subsystem registers one.</summary>
public static class WorldItemSpawnerLink
{
    public static IWorldItemSpawner? Current { get; set; }

    internal static void ResetForTests() => Current = null;
}
