using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Building.Furniture;

/// <summary>The instance id of the part a piece of furniture stands on; negative for none.</summary>
public sealed class FurnitureObjectDataSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "FurnitureObjectDataSaveModel";

    public int ParentId { get; set; } = -1;

    public override string GetTypeName() => TypeName;

    // A record without the key stands on nothing: instance id 0 is a real entity.
    protected override void ReadBody(JsonNode body) => ParentId = body.GetInt("parent_id", -1);

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("parent_id", ParentId);
        return body;
    }
}
