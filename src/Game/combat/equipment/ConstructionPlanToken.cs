namespace Coastborne.Game.Combat.Equipment;

/// <summary>Stands for the construction plan held in hand.</summary>
public sealed class ConstructionPlanToken
{
}
