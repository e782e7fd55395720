/*
 * Carries one number between ConditionDataComponent and the save's JSON; reading and writing must
 * use the same key.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Combat.Hits;

public sealed class ConditionDataComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "ConditionDataComponentSaveModel";

    public float CurrentCondition { get; set; }

    public override string GetTypeName() => TypeName;

    /// <summary>
    /// A missing key reads as 0, which ConditionLogicComponent counts as broken.
    /// </summary>
    protected override void ReadBody(JsonNode body) => CurrentCondition = body.GetFloat("current_condition", 0f);

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("current_condition", CurrentCondition);
        return body;
    }
}
