using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Stations.Elevators;

/// <summary>The lever's grip: holding Use on it starts the lever's continuous interaction, letting go finishes it.</summary>
public sealed class QuarryLeverHandle : Component, Player.Interaction.IContinuousInteraction
{
    public ContinuousInteractionViewComponent? Target { get; set; }

    public void StartInteraction(PlayerViewController player) => Target?.StartInteraction(player);

    public void StopInteraction(PlayerViewController player) => Target?.FinishInteraction(player);
}
