/*
 * Carries a turret's grade and toggles between the component and its JSON save. Each toggle is
 * stored under its own key, and its place in ToggleKeys is the index the component uses.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Combat.Turret;

/// <summary>A turret's grade and which of the four kinds of targets it attacks.</summary>
public sealed class TurretDataComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "TurretDataComponentSaveModel";

    /// <summary>The save keys in toggle order.</summary>
    public static readonly string[] ToggleKeys = { "kill_animal", "kill_predator_animal", "kill_humanoid", "kill_enemy_humanoid" };

    public int CurrentGradeLevel { get; set; }

    /// <summary>
    /// Sized from the keys, so reading and writing by key index stay in range.
    /// </summary>
    public bool[] Toggles { get; } = new bool[ToggleKeys.Length];

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body)
    {
        // Absent values fall back to grade 0 and toggles off.
        CurrentGradeLevel = body.GetInt("current_grade_level", 0);
        for (int i = 0; i < ToggleKeys.Length; i++) Toggles[i] = body.GetBool(ToggleKeys[i], false);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("current_grade_level", CurrentGradeLevel);
        for (int i = 0; i < ToggleKeys.Length; i++) body.Add(ToggleKeys[i], Toggles[i]);
        return body;
    }
}
