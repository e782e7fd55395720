using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Player.Saves;

namespace Coastborne.Game.Player.Spawn;

/// <summary>
/// Joins the player to the global world: the model on the world's player entity, the save coordinator as the
/// world's player restorer and save source, and the player controls for the global map. Call it after the world
/// controller's set-up and before the world loads.
/// </summary>
public static class PlayerWorldSetup
{
    public static WorldPlayerEntity Attach(GlobalWorldController world, GameDataArchive archive)
    {
        var tables = PlayerSpawner.LoadTables(archive);
        var model = new PlayerModel(tables.Stats, tables.Levels, tables.EnergyRecoverySpeed, EventBus.Instance, world.Player.EventSource);
        var entity = new WorldPlayerEntity(world.Player, model);
        var coordinator = new PlayerSaveCoordinator(entity);
        world.Services.PlayerRestorer = coordinator;
        if (world.Services.WorldSave is { } save) save.Sources.Player = coordinator;
        world.Services.PlayerControls = PlayerControlsLink.Instance;
        PlayerGlobalEntityLink.Current = entity;
        return entity;
    }
}
