/*
 * Sends a tap straight to an entity, without a view component between them. The entity and link id
 * are set through Bind or the properties, and the id travels with the player in the event data.
 */
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Interaction;

/// <summary>A tap on this object posts "player_start_interaction" on the target entity.</summary>
public sealed class InteractionPoint : Component, ITapInteraction
{
    public const string START_INTERACTION_MESSAGE_NAME = "player_start_interaction";
    public const string DefaultLinkId = "interaction_point";

    public string LinkId { get; set; } = DefaultLinkId;

    public EntityController? TargetEntity { get; set; }

    public void Bind(EntityController entity, string linkId)
    {
        TargetEntity = entity;
        LinkId = linkId;
    }

    /// <summary>
    /// Does nothing while no target entity is set.
    /// </summary>
    public void Interact(Component player) => TargetEntity?.SendEvent(START_INTERACTION_MESSAGE_NAME, new PlayerInteractionData(player, LinkId));
}
