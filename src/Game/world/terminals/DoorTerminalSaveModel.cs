using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.World.Terminals;

/// <summary>A terminal's code and whether its notes were laid out; the code lives only here, never in the log.</summary>
public sealed class DoorTerminalSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "DoorTerminalSaveModel";

    public string Pass { get; set; } = string.Empty;

    public bool OwnerId { get; set; }

    public bool NotesWasSpawned { get; set; }

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body)
    {
        Pass = body.GetString("pass", string.Empty);
        OwnerId = body.GetBool("owner_id", false);
        NotesWasSpawned = body.GetBool("notes_was_spawned", false);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("pass", Pass);
        body.Add("owner_id", OwnerId);
        body.Add("notes_was_spawned", NotesWasSpawned);
        return body;
    }
}
