using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Interaction;

/// <summary>Who interacted (the player's view controller) and through which point of the entity.</summary>
public sealed record PlayerInteractionData(Component Player, string LinkId);
