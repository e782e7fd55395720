/*
 * Forwards the character's reads and writes of pose and place to a PlayerGlobalEntity, keeping no
 * copy, while the constructor gives that entity the same model it exposes here.
 */
using System.Numerics;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.World;

namespace Coastborne.Game.Player;

/// <summary>The global world's player entity as the player character sees it, with the player's model on it.</summary>
public sealed class WorldPlayerEntity : IPlayerGlobalEntity
{
    private readonly PlayerGlobalEntity entity;

    public WorldPlayerEntity(PlayerGlobalEntity entity, PlayerModel model)
    {
        this.entity = entity;
        Model = model;
        entity.Model = model;
    }

    public ModelViewEventSource Events => entity.EventSource;

    public PlayerModel Model { get; }

    public Vector3 Position => entity.WorldPosition;

    public Vector3 Rotation => entity.Rotation;

    /// <summary>
    /// Empty, not null, while the entity has no place.
    /// </summary>
    public string SceneName => entity.Place?.Scene.SceneName ?? string.Empty;

    public void SetPose(Vector3 position, Vector3 eulerAngles) => entity.SetPose(position, eulerAngles);

    /// <summary>
    /// The scene name is first resolved through the controller's map places, then place and pose go
    /// over in one call.
    /// </summary>
    public void SetPlace(string sceneName, Vector3 position, Vector3 eulerAngles) =>
        entity.SetPlaceAndPose(entity.Controller.MapPlaces.FindPlace(sceneName), position, eulerAngles);
}
