using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Stations.Pets;

/// <summary>The instance id of the pet a pet house keeps; −1 while it has none.</summary>
public sealed class PetHouseSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "PetHouseSaveModel";

    public int PetInstanceId { get; set; } = -1;

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body) => PetInstanceId = body.GetInt("pet_instance_id", 0);

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("pet_instance_id", PetInstanceId);
        return body;
    }
}
