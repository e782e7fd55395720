/*
 * Bit tests on TargetType, shared by the targets and their finder.
 */
namespace Coastborne.Game.Combat.Targets;

public static class TargetTypes
{
    /// <summary>
    /// Player | Zombie contains Zombie (6 &amp; 4 = 4), but Zombie doesn't contain Player | Zombie
    /// (4 &amp; 6 = 4, not 6).
    /// </summary>
    public static bool Contains(TargetType mask, TargetType type) => (mask & type) == type;

    public static bool IsHostile(TargetType type) =>
        (type & TargetType.EnemyHumanoid) != 0 || (type & TargetType.PredatorAnimal) != 0 || (type & TargetType.Zombie) != 0 || (type & TargetType.Robot) != 0;
}
