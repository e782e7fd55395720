using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Terminals;

/// <summary>The text of a note; the template's until a terminal writes its code into it.</summary>
public sealed class PasswordNoteDataComponent : EntityDataComponent
{
    public string NoteText { get; set; } = string.Empty;

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<PasswordNoteSaveModel>();
        if (model is null)
        {
            Owner.SetSaveModel(new PasswordNoteSaveModel { NoteText = NoteText });
            return;
        }
        NoteText = model.NoteText;
    }

    public override void WriteSave()
    {
        if (Owner!.GetSaveModel<PasswordNoteSaveModel>() is { } model) model.NoteText = NoteText;
    }
}
