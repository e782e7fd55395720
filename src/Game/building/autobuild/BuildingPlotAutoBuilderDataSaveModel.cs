/*
 * Reads and writes a single boolean, "template_applied", as the auto-builder's saved state.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Building.AutoBuild;

/// <summary>Whether the auto-builder has handled its template in this world.</summary>
public sealed class BuildingPlotAutoBuilderDataSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "BuildingPlotAutoBuilderDataSaveModel";

    public bool TemplateApplied { get; set; }

    public override string GetTypeName() => TypeName;

    /// <summary>
    /// A body without the key reads as false, meaning not yet applied.
    /// </summary>
    protected override void ReadBody(JsonNode body) => TemplateApplied = body.GetBool("template_applied", false);

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("template_applied", TemplateApplied);
        return body;
    }
}
