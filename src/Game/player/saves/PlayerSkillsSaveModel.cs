/*
 * Holds level, experience and free points for the "PlayerSkills" block, which PlayerSaveModel
 * reads and writes as part of its own. Kinds are checked beforehand by PlayerSaveModel.Check, not
 * here.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Player.Saves;

/// <summary>"PlayerSkills" of the player save; an absent node reads as level 1 with nothing gathered.</summary>
public sealed class PlayerSkillsSaveModel
{
    public const string PlayerLevelKey = "PlayerLevel";
    public const string PlayerExperienceKey = "PlayerExperience";
    public const string FreeSkillPointsKey = "FreeSkillPoints";

    public int PlayerLevel { get; set; } = 1;

    public float PlayerExperience { get; set; }

    public int FreeSkillPoints { get; set; }

    /// <summary>
    /// The fallbacks repeat the property initialisers, so a model read from an empty object equals
    /// a new one: level 1, experience 0, no free points. Change both together.
    /// </summary>
    public static PlayerSkillsSaveModel FromJson(JsonNode node) => new()
    {
        PlayerLevel = node.GetInt(PlayerLevelKey, 1),
        PlayerExperience = node.GetFloat(PlayerExperienceKey, 0f),
        FreeSkillPoints = node.GetInt(FreeSkillPointsKey, 0),
    };

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        node.Add(PlayerLevelKey, PlayerLevel);
        node.Add(PlayerExperienceKey, PlayerExperience);
        node.Add(FreeSkillPointsKey, FreeSkillPoints);
        return node;
    }
}
