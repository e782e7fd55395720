using Coastborne.Game.Combat.Hands;

namespace Coastborne.Game.Combat.Fishing;

/// <summary>One state of the rod in the hands.</summary>
public abstract class FishingRodStateBase(FishingRodController owner) : HeldToolState<FishingRodController>(owner);
