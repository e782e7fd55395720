/*
 * Carries a door's state between DoorDataComponent and its JSON body; ReadBody and WriteBody must
 * use the same three keys.
 */
using System.Numerics;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.World.Doors;

/// <summary>A door's open and locked flags and the offset players interact from.</summary>
public sealed class DoorDataComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "DoorDataComponentSaveModel";

    public bool IsOpened { get; set; }

    public bool IsLocked { get; set; }

    public Vector3 InteractionOffset { get; set; }

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body)
    {
        // The flag is stored as is_opened, while DoorSaveModel uses is_open, so neither class can
        // read the other's open state.
        IsOpened = body.GetBool("is_opened", false);
        IsLocked = body.GetBool("is_locked", false);
        InteractionOffset = body.GetVector3("interaction_offset");
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("is_opened", IsOpened);
        body.Add("is_locked", IsLocked);
        // SetVector3 takes the value first and the key second, unlike Add.
        body.SetVector3(InteractionOffset, "interaction_offset");
        return body;
    }
}
