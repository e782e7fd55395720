/*
 * Converts the colour table to and from JSON, with one entry per name inside a nested object under
 * ColorsKey; ColorSaverDataComponent copies to and from it.
 */
using System.Numerics;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Stations.Colors;

/// <summary>An object's named colours, each saved as r, g, b, a under "colors".</summary>
public sealed class ColorSaverDataSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "ColorSaverDataSaveModel";
    public const string ColorsKey = "colors";

    public Dictionary<string, Vector4> Colors { get; private set; } = new(StringComparer.Ordinal);

    public override string GetTypeName() => TypeName;

    /// <summary>
    /// Replaces the whole table, so no name from an earlier read survives.
    /// </summary>
    protected override void ReadBody(JsonNode body) => Colors = new Dictionary<string, Vector4>(body.GetColorMap(ColorsKey), StringComparer.Ordinal);

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        var colors = JsonNode.NewObject();
        foreach (var (name, color) in Colors) colors.SetColor(color, name);
        // Added even when there are no colours, leaving an empty object.
        body.Add(ColorsKey, colors);
        return body;
    }
}
