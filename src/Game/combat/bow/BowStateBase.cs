using Coastborne.Game.Combat.Hands;

namespace Coastborne.Game.Combat.Bow;

/// <summary>One state of the bow in the hands.</summary>
public abstract class BowStateBase(BowStateMachine owner) : HeldToolState<BowStateMachine>(owner);
