using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.World.Doors;

/// <summary>An older door record that saves may still hold; kept readable and written back as it was.</summary>
public sealed class DoorSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "DoorSaveModel";

    public bool IsOpen { get; set; }

    public bool IsLocked { get; set; }

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body)
    {
        IsOpen = body.GetBool("is_open", false);
        IsLocked = body.GetBool("is_locked", false);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("is_open", IsOpen);
        body.Add("is_locked", IsLocked);
        return body;
    }
}
