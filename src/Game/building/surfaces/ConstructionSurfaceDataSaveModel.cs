/*
 * Carries the item names of a piece's sides between the entity's save record and JSON. A name's
 * position in the list is its side index, so reading, writing and copying keep the order.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Building.Surfaces;

/// <summary>The renovation item of each side of a piece, by name, in side order.</summary>
public sealed class ConstructionSurfaceDataSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "ConstructionSurfaceDataSaveModel";

    public List<string> AppliedItems { get; private set; } = new();

    public override string GetTypeName() => TypeName;

    /// <summary>
    /// The copy gets a list of its own, so later changes to either record do not reach the other.
    /// </summary>
    public override EntityComponentSaveModel Copy() => new ConstructionSurfaceDataSaveModel { AppliedItems = new List<string>(AppliedItems) };

    protected override void ReadBody(JsonNode body) => AppliedItems = body.GetStringList("applied_items");

    /// <summary>
    /// Uses the same key as ReadBody; the two must change together.
    /// </summary>
    protected override JsonNode WriteBody()
    {
        var list = JsonNode.NewArray();
        foreach (string name in AppliedItems) list.Add(JsonNode.From(name));
        var body = JsonNode.NewObject();
        body.Add("applied_items", list);
        return body;
    }
}
