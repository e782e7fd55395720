/*
 * Carries a machine's best score between its data component, which copies the number in and out,
 * and the JSON body of the save.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Arcade.Machine;

/// <summary>An arcade machine's best score.</summary>
public sealed class BrickwaveArcadeMachineSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "BrickwaveArcadeMachineSaveModel";

    public int HiScore { get; set; }

    public override string GetTypeName() => TypeName;

    /// <summary>
    /// A body without hi_score reads as 0, the score a machine without a model also starts from.
    /// </summary>
    protected override void ReadBody(JsonNode body) => HiScore = body.GetInt("hi_score", 0);

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("hi_score", HiScore);
        return body;
    }
}
