using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Interaction;

/// <summary>On a view root: the use button held and released post the start and finish events on the view's entity.</summary>
public sealed class ContinuousInteractionViewComponent : EntityViewComponent, IContinuousInteraction
{
    public const string START_CONTINUOUS_INTERACTION = "player_start_continuous_interaction";
    public const string FINISH_CONTINUOUS_INTERACTION = "player_finish_continuous_interaction";
    public const string MAIN_CONTINUOUS_INTERACTION_ID = "continuous_interaction_id";

    public void StartInteraction(Component player) => SendStart(new PlayerInteractionData(player, MAIN_CONTINUOUS_INTERACTION_ID));

    public void FinishInteraction(Component player) => SendFinish(new PlayerInteractionData(player, MAIN_CONTINUOUS_INTERACTION_ID));

    public void SendStart(PlayerInteractionData data) => Owner?.SendEvent(START_CONTINUOUS_INTERACTION, data);

    public void SendFinish(PlayerInteractionData data) => Owner?.SendEvent(FINISH_CONTINUOUS_INTERACTION, data);
}
