/*
 * Stores a note's text as one JSON field, so a restored note shows its code without the terminal
 * writing it again.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.World.Terminals;

/// <summary>The text of a note, with the code already written into it.</summary>
public sealed class PasswordNoteSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "PasswordNoteSaveModel";

    public string NoteText { get; set; } = string.Empty;

    public override string GetTypeName() => TypeName;

    /// <summary>
    /// The key must match the one in WriteBody; without it the text becomes empty.
    /// </summary>
    protected override void ReadBody(JsonNode body) => NoteText = body.GetString("note_text", string.Empty);

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("note_text", NoteText);
        return body;
    }
}
