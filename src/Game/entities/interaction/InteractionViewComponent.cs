using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Interaction;

/// <summary>On a view root: a tap posts "player_start_interaction" on the view's entity, with the root link id.</summary>
public sealed class InteractionViewComponent : EntityViewComponent, ITapInteraction
{
    public const string ROOT_OBJECT_LINK_ID = "root_logic_link_id";

    public void Interact(Component player) => SendInteraction(new PlayerInteractionData(player, ROOT_OBJECT_LINK_ID));

    public void SendInteraction(PlayerInteractionData data) => Owner?.SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, data);
}
