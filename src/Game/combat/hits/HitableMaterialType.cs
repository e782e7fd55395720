namespace Coastborne.Game.Combat.Hits;

/// <summary>What a struck surface is made of: weapons choose their sound and impact effect from it.</summary>
public enum HitableMaterialType
{
    None = 0,
    Wood = 1,
    Stone = 2,
    Meat = 3,
}
