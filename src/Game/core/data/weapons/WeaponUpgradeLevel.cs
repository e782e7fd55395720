using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Weapons;

/// <summary>One grade of a fire weapon, a member of "upgrade_levels".</summary>
public sealed class WeaponUpgradeLevel
{
    public WeaponUpgradeLevel(JsonNode node)
    {
        Level = node.GetInt("level", 0);
        AttackTime = node.GetFloat("attack_time", 0f);
        ShootRange = node.GetInt("shoot_range", 0);
    }

    public int Level { get; set; }

    public float AttackTime { get; set; }

    public int ShootRange { get; set; }
}
