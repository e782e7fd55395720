/*
 * Runs a door terminal from the player's touch to the door's unlock event. OnInit collects note
 * spots, then OnRestore draws a missing generated code and lays out notes with it. An interaction
 * reaches OnEvent, which either calls TryUnlock at once or opens the keypad dialog with this
 * object as its model. TryUnlock checks the code through Accepts and sends unlock events to the
 * terminal and its door, while Lock sends the lock events without a check.
 */
using System.Text;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens.Ingame;
using Coastborne.Game.World.Doors;

namespace Coastborne.Game.World.Terminals;

/// <summary>
/// A keypad that unlocks its door: with no code at a touch, otherwise through the keypad dialog. A generated
/// code is drawn once and written into notes laid out nearby; the code is kept in the save and never logged.
/// </summary>
public sealed class DoorTerminalLogicComponent : EntityLogicComponent, IDoorTerminal, IModelViewEventListener
{
    public const string UNLOCK_DOOR = "unlock_door";
    public const string LOCK_DOOR = "lock_door";
    public const string NoteTemplateName = "simple_text_note";
    public const string NoDoorMessage = "has no door entity; it unlocks nothing";

    private DoorTerminalDataComponent? data;
    private SceneObject? lastInteractor;
    private bool noDoorReported;

    public IModelViewEventSource Events => Owner!.EventSource;

    private DoorTerminalDataComponent Data => data ?? throw new InvalidOperationException($"Door terminal {TerminalId} has no {nameof(DoorTerminalDataComponent)}");

    private string TerminalId => Owner is { IsPreplaced: true } entity ? entity.UniqueId : Owner?.Name ?? Name;

    public override void OnInit()
    {
        data = Owner!.GetDataComponent<DoorTerminalDataComponent>();
        // Each child of the root becomes one spot, and this must precede OnRestore, where
        // SpawnNotes looks for free ones.
        if (data?.PlacersRoot is not { } root) return;
        for (int i = 0; i < root.ChildCount; i++) data.NotePlacers.Add(new NotePlacer(root.GetChild(i)));
    }

    public override void OnRestore()
    {
        Owner!.RegisterForSave();
        if (Data.DoorPassType == TerminalPassType.Generated)
        {
            // Drawn just when the save brought none, and before SpawnNotes, which writes it into
            // the notes; a new code later would no longer match notes already laid out.
            if (Data.Password.Length == 0) Data.Password = GenerateCode(Data.PassStrength);
            if (!Data.NotesSpawned) SpawnNotes();
        }
        Data.DoorEntity?.EventSource.AddListener(this);
    }

    /// <summary>
    /// Uses the field, as Data would throw for a terminal with no data component.
    /// </summary>
    public override void OnDestroy() => data?.DoorEntity?.EventSource.RemoveListener(this);

    public override void OnEvent(string name, object? payload)
    {
        if (!IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME) || payload is not PlayerInteractionData interaction) return;
        // Stored first because TryUnlock sends it on to the door.
        lastInteractor = interaction.Player.SceneObject;
        if (Data.DoorPassType == TerminalPassType.None)
        {
            TryUnlock(string.Empty);
            return;
        }
        var parameters = UiParams.With(DoorTerminalView.ModelParameter, this);
        parameters[DoorTerminalView.PassStrengthParameter] = Data.PassStrength;
        parameters[DoorTerminalView.PassTypeParameter] = Data.DoorPassType;
        DisplayManager.Instance?.ShowDialog(DoorTerminalView.TemplateName, parameters);
        Log.Info($"Door terminal {TerminalId}: keypad opened");
    }

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
    }

    public void TryUnlock(string code)
    {
        if (!Accepts(code))
        {
            Log.Info($"Door terminal {TerminalId}: wrong code");
            return;
        }
        // The terminal's own event goes out even with no door attached; the door's part is then
        // replaced by a warning, logged once.
        SendEvent(UNLOCK_DOOR, null);
        if (Data.DoorEntity is { } door) door.SendEvent(DoorLogicComponent.UNLOCK_DOOR, new DoorUnlockData(code, lastInteractor));
        else ReportNoDoor();
        Log.Info($"Door terminal {TerminalId}: door unlocked");
    }

    public void Lock()
    {
        SendEvent(LOCK_DOOR, null);
        if (Data.DoorEntity is { } door) door.SendEvent(DoorLogicComponent.LOCK_DOOR, null);
        else ReportNoDoor();
    }

    public void SetManualPassword(string code)
    {
        if (Data.DoorPassType == TerminalPassType.Manual) Data.Password = code;
    }

    public string GetPassword() => Data.Password;

    public bool IsOwnedByPlayer() => false;

    /// <summary>
    /// The None type takes anything, and so does a manual terminal with no code set. Otherwise the
    /// text must match exactly: for 0417, an entry of 417 is refused.
    /// </summary>
    private bool Accepts(string code) => Data.DoorPassType switch
    {
        TerminalPassType.None => true,
        TerminalPassType.Manual when Data.Password.Length == 0 => true,
        _ => string.Equals(code, Data.Password, StringComparison.Ordinal),
    };

    private static string GenerateCode(int digits)
    {
        var code = new StringBuilder(digits);
        // Adds a digit to the character '0', so 7 gives '7'; kept as text, the code retains
        // leading zeros.
        for (int i = 0; i < digits; i++) code.Append((char)('0' + GameRandom.Range(0, 10)));
        return code.ToString();
    }

    private void SpawnNotes()
    {
        // Returning here leaves NotesSpawned false, so the next restore tries again.
        if (Data.NotePlacers.Count == 0 || Owner!.Registry is not { } registry) return;
        int spawned = 0;
        foreach (string text in Data.Properties?.Notes ?? [])
        {
            var placer = Data.NotePlacers.Find(static p => !p.Busy);
            // With three texts and two free spots, the third text is left out.
            if (placer is null) continue;
            var note = registry.CreateEntityByTemplateName(NoteTemplateName, null, false);
            if (note is null) continue;
            note.Transform.Position = placer.Transform.Position;
            note.Transform.Rotation = placer.Transform.Rotation;
            if (note.GetLogicComponent<PasswordNoteLogicComponent>() is { } logic)
            {
                // SetText replaces the whole text, so the code must go in after it.
                logic.SetText(LocalizationTable.Get(text));
                logic.InsertPassword(Data.Password);
            }
            placer.Busy = true;
            spawned++;
        }
        Data.NotesSpawned = true;
        // Comes after the texts are set, because PasswordNoteDataComponent.Restore copies the
        // current text into a new save model.
        registry.RestorePendingEntities();
        Log.Info($"Password notes spawned: {spawned} for {TerminalId}");
    }

    private void ReportNoDoor()
    {
        if (noDoorReported) return;
        noDoorReported = true;
        Log.Warning($"Door terminal {TerminalId} {NoDoorMessage}");
    }
}
