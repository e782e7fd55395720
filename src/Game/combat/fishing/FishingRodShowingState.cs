/*
 * Ties the shared timed showing state to the fishing rod's controller.
 */
using Coastborne.Game.Combat.Hands;

namespace Coastborne.Game.Combat.Fishing;

public sealed class FishingRodShowingState(FishingRodController owner) : HeldToolShowingState<FishingRodController>(owner);
