/*
 * Reads a whole NPC record from JSON in its constructor, building nested records for loot and
 * stats. Absent texts become empty and absent numbers zero, without any error, so a misspelt key
 * shows up only as an NPC with, say, no health or speed. The properties have no setters, though
 * the lists and the dictionary can still be changed by whoever holds them.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Npc.Records;

/// <summary>One record of "Animals.json": an NPC kind's entities, numbers and loot.</summary>
public sealed class NpcTemplateData
{
    public NpcTemplateData(JsonNode node)
    {
        NpcName = node.GetString("npc_name", string.Empty);
        NpcNameLocalized = node.GetString("npc_name_localized", string.Empty);
        NpcEntity = node.GetString("npc_entity", string.Empty);
        NpcBehaviorEntity = node.GetString("npc_behavior_entity", string.Empty);
        Role = node.GetString("role", string.Empty);
        SoundAttack = node.GetString("sound_attack", string.Empty);
        SoundDead = node.GetString("sound_dead", string.Empty);
        SoundsIdle = node.GetStringList("sounds_idle");
        PointsHealth = node.GetFloat("points_health", 0f);
        PointsAttack = node.GetFloat("points_attack", 0f);
        AttackAnimationTime = node.GetFloat("attack_animation_time", 0f);
        SpeedWalk = node.GetFloat("speed_walk", 0f);
        SpeedRun = node.GetFloat("speed_run", 0f);
        AttackDistance = node.GetFloat("attack_distance", 0f);
        // Worked out once so that range checks can compare squared distances without a square
        // root: 2.5 gives 6.25.
        SqrAttackDistance = AttackDistance * AttackDistance;
        AttackItemName = node.GetString("attack_item_name", string.Empty);
        AppearanceTemplate = node.GetString("appearance_template", string.Empty);
        foreach (var reward in node.GetArray("dead_reward")) DeadReward.Add(new NpcDeadRewardData(reward));
        foreach (var (_, stat) in node.GetObjectMap("stats"))
        {
            var data = new NpcStatData(stat);
            // Keyed by the name inside the entry, not by the map's key, which is discarded. A
            // later stat with the same name replaces the earlier one, and an unknown name counts
            // as Worry, so a misspelt stat can overwrite the real Worry entry.
            Stats[data.Name] = data;
        }
    }

    public string NpcName { get; }

    public string NpcNameLocalized { get; }

    public string NpcEntity { get; }

    public string NpcBehaviorEntity { get; }

    public string Role { get; }

    public string SoundAttack { get; }

    public string SoundDead { get; }

    public List<string> SoundsIdle { get; }

    public float PointsHealth { get; }

    public float PointsAttack { get; }

    public float AttackAnimationTime { get; }

    public float SpeedWalk { get; }

    public float SpeedRun { get; }

    public float AttackDistance { get; }

    public float SqrAttackDistance { get; }

    public string AttackItemName { get; }

    public string AppearanceTemplate { get; }

    public List<NpcDeadRewardData> DeadReward { get; } = new();

    public Dictionary<NpcStatNames, NpcStatData> Stats { get; } = new();
}
