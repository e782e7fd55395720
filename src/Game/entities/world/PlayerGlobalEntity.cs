using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Entities.World;

/// <summary>The player in the global world: its place and pose, and the model parts it owns for the whole run.</summary>
public sealed class PlayerGlobalEntity : GlobalEntity
{
    public const string OnPlayerRespawn = "on_player_respawn";

    public PlayerGlobalEntity(IGlobalWorldContext controller)
        : base(controller)
    {
    }

    /// <summary>The player's model parts; none until the player subsystem sets them.</summary>
    public IPlayerModel? Model { get; set; }

    /// <summary>A new game: the starting state, then the place and pose of the start mode "Production".</summary>
    public void ResetForNewGame()
    {
        Model?.ResetForNewGame(GameTimeController.GetCurrentDateTime());
        if (!GameDataModel.StartModes.TryGetValue(StartModeTemplate.ProductionMode, out var start))
        {
            Log.Error($"StartGameConfiguration.json: no start mode \"{StartModeTemplate.ProductionMode}\"; the player keeps its place");
            return;
        }
        var place = Controller.MapPlaces.FindPlace(start.StartScene);
        if (place is null) Log.Error($"Start mode \"{StartModeTemplate.ProductionMode}\": start scene \"{start.StartScene}\" is not a map place");
        SetPlaceAndPose(place, start.Position, new Vector3(0f, start.RotationY, 0f));
    }

    // Vitals and crafting stand still while the player is dead; the update event still reaches the character.
    protected override void OnUpdate(float deltaTime)
    {
        if (Model is not { IsAlive: true }) return;
        Model.TickStats(deltaTime);
        Model.TickCrafting(deltaTime);
    }
}
