/*
 * Binds the shared showing state for held tools to the bow's machine.
 */
using Coastborne.Game.Combat.Hands;

namespace Coastborne.Game.Combat.Bow;

public sealed class BowShowingState(BowStateMachine owner) : HeldToolShowingState<BowStateMachine>(owner);
