using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory.PlayerSet;

namespace Coastborne.Game.Player.Records;

/// <summary>"PlayerInitialData.json": constants of a player's start and absence.</summary>
public sealed class PlayerInitialData
{
    public PlayerInitialData(GameDataArchive archive)
    {
        var root = GameDataTables.Parse(archive, ReferencesNames.PlayerInitialData);
        EnergyRecoverySpeed = root.GetNode("common_parameters").GetFloat("energy_recovery_speed", 0f);
        StartingInventory = StartingInventory.FromTable(root);
    }

    /// <summary>Energy regained per second of absence.</summary>
    public float EnergyRecoverySpeed { get; }

    /// <summary>The kit of a new game; the built-in kit when the table has no "starting_inventory".</summary>
    public StartingInventory StartingInventory { get; }
}
