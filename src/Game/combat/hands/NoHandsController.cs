namespace Coastborne.Game.Combat.Hands;

/// <summary>A rig that shows nothing, for held things without arms in view.</summary>
public sealed class NoHandsController : BaseHandsController;
