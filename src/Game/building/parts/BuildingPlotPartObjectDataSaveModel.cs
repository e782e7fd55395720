/*
 * Saves the plot link as one string, which BuildingPlotPartObjectLogicComponent passes to FindPlot
 * on restore.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Building.Parts;

/// <summary>The unique id of the plot an object belongs to.</summary>
public sealed class BuildingPlotPartObjectDataSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "BuildingPlotPartObjectDataSaveModel";

    public string BuildingPlotId { get; set; } = string.Empty;

    public override string GetTypeName() => TypeName;

    /// <summary>
    /// A missing key reads as an empty id. The key must match the one in WriteBody, or saved links
    /// are lost.
    /// </summary>
    protected override void ReadBody(JsonNode body) => BuildingPlotId = body.GetString("BuildingPlotId", string.Empty);

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("BuildingPlotId", BuildingPlotId);
        return body;
    }
}
