/*
 * Holds a door terminal's state and moves part of it to and from the save model. OnInit reads the
 * template's properties, Restore brings back the code, owner flag and notes flag, and WriteSave
 * copies them out again. DoorTerminalLogicComponent works on these values.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Ui.Screens.Ingame;

namespace Coastborne.Game.World.Terminals;

/// <summary>The door a terminal controls, its kind of code and the code itself, and where its notes may lie.</summary>
public sealed class DoorTerminalDataComponent : EntityDataComponent
{
    public const int DefaultPassStrength = 4;

    public EntityController? DoorEntity { get; set; }

    public TerminalPassType DoorPassType { get; set; }

    public int PassStrength { get; set; } = DefaultPassStrength;

    public Transform? PlacersRoot { get; set; }

    public List<NotePlacer> NotePlacers { get; } = new();

    /// <summary>
    /// Empty means no code yet: a generated terminal then draws one on restore, and a manual one
    /// accepts any input.
    /// </summary>
    public string Password { get; set; } = string.Empty;

    public bool OwnerId { get; set; }

    public bool NotesSpawned { get; set; }

    public EntityPropertiesDoorTerminal? Properties { get; private set; }

    public override void OnInit() =>
        Properties = Template is not null && Template.HasProperty<EntityPropertiesDoorTerminal>() ? Template.GetProperty<EntityPropertiesDoorTerminal>() : null;

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<DoorTerminalSaveModel>();
        if (model is null)
        {
            // With nothing to load, the current values stay and an empty model is attached;
            // WriteSave needs one to write into and otherwise does nothing.
            Owner.SetSaveModel(new DoorTerminalSaveModel());
            return;
        }
        Password = model.Pass;
        OwnerId = model.OwnerId;
        NotesSpawned = model.NotesWasSpawned;
    }

    public override void WriteSave()
    {
        var model = Owner!.GetSaveModel<DoorTerminalSaveModel>();
        if (model is null) return;
        model.Pass = Password;
        model.OwnerId = OwnerId;
        model.NotesWasSpawned = NotesSpawned;
    }
}
