/*
 * Shows a note's text in a dialog on interaction and lets a terminal fill that text.
 * DoorTerminalLogicComponent calls SetText and then InsertPassword; both change the data
 * component, from which OnEvent reads.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens.Ingame;

namespace Coastborne.Game.World.Terminals;

/// <summary>A paper note: its text opens in the note dialog when the player uses it.</summary>
public sealed class PasswordNoteLogicComponent : EntityLogicComponent
{
    public const string PasswordMark = "****";

    private PasswordNoteDataComponent? data;

    public override void OnInit() => data = Owner!.GetDataComponent<PasswordNoteDataComponent>();

    public override void OnRestore() => Owner!.RegisterForSave();

    public override void OnEvent(string name, object? payload)
    {
        if (!IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME) || data is null) return;
        DisplayManager.Instance?.ShowDialog(NoteDialogView.TemplateName, UiParams.With(NoteDialogView.TextParameter, data.NoteText));
    }

    public void SetText(string text)
    {
        if (data is not null) data.NoteText = text;
    }

    public void InsertPassword(string code)
    {
        // Replaces each mark in the text: "Code ****" with 0417 becomes "Code 0417". A text with
        // no mark stays unchanged.
        if (data is not null) data.NoteText = data.NoteText.Replace(PasswordMark, code, StringComparison.Ordinal);
    }
}
