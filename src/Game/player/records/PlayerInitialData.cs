using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Player.Records;

/// <summary>"PlayerInitialData.json": constants of a player's start and absence.</summary>
public sealed class PlayerInitialData
{
    public PlayerInitialData(GameDataArchive archive)
    {
        var root = GameDataTables.Parse(archive, ReferencesNames.PlayerInitialData);
        EnergyRecoverySpeed = root.GetNode("common_parameters").GetFloat("energy_recovery_speed", 0f);
    }

    /// <summary>Energy regained per second of absence.</summary>
    public float EnergyRecoverySpeed { get; }
}
