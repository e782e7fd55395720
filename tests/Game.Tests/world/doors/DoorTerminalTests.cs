/*
 * Tests the keypad terminal that guards a locked door: how its code is made, saved, written into
 * notes and checked. The constructor prepares a registry, the save models and the note template;
 * after that Terminal builds one terminal per call, with a fresh locked door unless told
 * otherwise. Tests act through the terminal's logic component or an interaction event, then look
 * at the lock flag of the door, the spawned notes and the log.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Tests.Entities;
using Coastborne.Game.Ui.Screens.Ingame;
using Coastborne.Game.World.Doors;
using Coastborne.Game.World.Terminals;

namespace Coastborne.Game.Tests.World.Doors;

public sealed class DoorTerminalTests : EntityTest
{
    private readonly LevelEntitiesManager registry;
    /// <summary>
    /// Set by Terminal whenever it is asked for a door, and replaced on each such call. A test may
    /// read it only after that.
    /// </summary>
    private EntityController door = null!;

    public DoorTerminalTests()
    {
        registry = CreateRegistry();
        registry.Restore(null);
        // The save models are registered under their type names so that a saved terminal can be
        // rebuilt from JSON.
        SaveModelComponentFactory.Register<DoorTerminalSaveModel>(DoorTerminalSaveModel.TypeName);
        SaveModelComponentFactory.Register<PasswordNoteSaveModel>(PasswordNoteSaveModel.TypeName);
        SaveModelComponentFactory.Register<DoorDataComponentSaveModel>(DoorDataComponentSaveModel.TypeName);
        // The terminal spawns its notes from this template name, so the template must exist before
        // a terminal with notes and placers is created.
        DefineEntity(DoorTerminalLogicComponent.NoteTemplateName, root =>
        {
            root.AddComponent<PasswordNoteDataComponent>();
            root.AddComponent<PasswordNoteLogicComponent>();
        });
    }

    [Fact]
    public void AGeneratedCode_HasItsLength_InDigits_AndSurvivesASave()
    {
        var terminal = Terminal(TerminalPassType.Generated, strength: 6, notes: [], placers: 0);
        string code = terminal.GetLogicComponent<DoorTerminalLogicComponent>()!.GetPassword();
        string saved = JsonPrinter.Print(terminal.Save().ToJson());

        // Builds a second terminal from the first one's printed save. An equal code shows that it
        // was read back and not generated afresh.
        var again = Terminal(TerminalPassType.Generated, strength: 6, notes: [], placers: 0, saved: saved);

        Assert.Matches("^[0-9]{6}$", code);
        Assert.Equal(code, again.GetLogicComponent<DoorTerminalLogicComponent>()!.GetPassword());
        Assert.DoesNotContain(Log.Messages, m => m.Text.Contains(code, StringComparison.Ordinal));
    }

    [Fact]
    public void NotesGoToFreePlacersOnce_TheCodeWrittenInEachMark()
    {
        // Three notes compete for two placers, so "three" is left out. Every run of four stars is
        // replaced, which is why the second note holds the code twice.
        var terminal = Terminal(TerminalPassType.Generated, strength: 4, notes: ["one ****", "two **** and ****", "three"], placers: 2);
        string code = terminal.GetLogicComponent<DoorTerminalLogicComponent>()!.GetPassword();
        var texts = registry.FindEntities(e => e.TemplateName == DoorTerminalLogicComponent.NoteTemplateName)
            .Select(e => e.GetDataComponent<PasswordNoteDataComponent>()!.NoteText).ToList();

        Assert.Equal([$"one {code}", $"two {code} and {code}"], texts);
        Assert.True(terminal.GetDataComponent<DoorTerminalDataComponent>()!.NotesSpawned);
        Assert.Contains(Log.Messages, m => m.Text == "Password notes spawned: 2 for terminal");
    }

    /// <summary>
    /// With no code set, any entry passes, even "9". With "1234" set, both "123" and "12345" fail,
    /// so a matching beginning is not enough.
    /// </summary>
    [Theory]
    [InlineData(TerminalPassType.None, "", "", true)]
    [InlineData(TerminalPassType.Manual, "", "", true)]
    [InlineData(TerminalPassType.Manual, "", "9", true)]
    [InlineData(TerminalPassType.Manual, "1234", "123", false)]
    [InlineData(TerminalPassType.Manual, "1234", "12345", false)]
    [InlineData(TerminalPassType.Manual, "1234", "1234", true)]
    public void TheCodeCheck_UnlocksTheDoorOnlyForTheRightEntry(TerminalPassType type, string password, string entered, bool unlocks)
    {
        var terminal = Terminal(type, strength: 4, notes: [], placers: 0);
        terminal.GetLogicComponent<DoorTerminalLogicComponent>()!.SetManualPassword(password);

        terminal.GetLogicComponent<DoorTerminalLogicComponent>()!.TryUnlock(entered);

        // The door starts out locked, so it must still be locked exactly when the entry was
        // refused, and only then may the log speak of a wrong code.
        Assert.Equal(!unlocks, door.GetDataComponent<DoorDataComponent>()!.IsLocked);
        Assert.Equal(!unlocks, Log.Messages.Any(m => m.Text == "Door terminal terminal: wrong code"));
    }

    [Fact]
    public void ATerminalWithoutACode_UnlocksAtATouch_WithoutItsDialog()
    {
        var terminal = Terminal(TerminalPassType.None, strength: 4, notes: [], placers: 0);
        var player = new SceneObject("Player").AddComponent<RecordingLogic>();

        // Goes through the event a player's interaction sends, unlike the tests that call
        // TryUnlock directly, because the choice between dialog and instant unlock is made on that
        // path.
        terminal.SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, new PlayerInteractionData(player, "keypad"));

        Assert.False(door.GetDataComponent<DoorDataComponent>()!.IsLocked);
        Assert.DoesNotContain(Log.Messages, m => m.Text.EndsWith("keypad opened", StringComparison.Ordinal));
    }

    [Fact]
    public void ATerminalWithoutADoor_SaysSoOnce_AndUnlocksNothing()
    {
        var terminal = Terminal(TerminalPassType.None, strength: 4, notes: [], placers: 0, withDoor: false);
        var logic = terminal.GetLogicComponent<DoorTerminalLogicComponent>()!;

        // Two attempts but a single message: the missing door is reported the first time only.
        logic.TryUnlock(string.Empty);
        logic.TryUnlock(string.Empty);

        Assert.Single(Log.Messages, m => m.Text.Contains(DoorTerminalLogicComponent.NoDoorMessage, StringComparison.Ordinal));
    }

    /// <summary>
    /// Defines a template, creates the terminal from it or from a save, links the door and finishes
    /// the pending restore. The notes go into the JSON unescaped, so they must not contain quotes
    /// or backslashes.
    /// </summary>
    private EntityController Terminal(TerminalPassType type, int strength, string[] notes, int placers, string? saved = null, bool withDoor = true)
    {
        string notesJson = string.Join(",", notes.Select(n => $"\"{n}\""));
        // A new name for each call keeps two terminals in one test from sharing a template.
        string name = "terminal_" + Guid.NewGuid().ToString("N");
        DefineEntity(name, root =>
        {
            var data = root.AddComponent<DoorTerminalDataComponent>();
            data.DoorPassType = type;
            data.PassStrength = strength;
            var spots = new SceneObject("NotePlacers", root);
            for (int i = 0; i < placers; i++) new SceneObject("Placer", spots);
            data.PlacersRoot = spots.Transform;
            root.AddComponent<DoorTerminalLogicComponent>();
        }, "{\"door_terminal_properties\":{\"notes\":[" + notesJson + "]}}");
        if (withDoor) door = Door();
        // A save names the template it came from, while this call has defined a new one, so the
        // old name is swapped for the new one in the text before it is parsed.
        var terminal = saved is null
            ? registry.CreateEntityByTemplateName(name, null, false)!
            : registry.CreateEntityFromSaveModel(EntitySaveModel.FromJson(JsonNode.Parse(saved.Replace(SavedName(saved), name))), null, false)!;
        // Renamed before the pending restore, so that log lines read "terminal" and can be
        // compared, instead of carrying the generated name.
        terminal.SceneObject.Name = "terminal";
        if (withDoor) terminal.GetDataComponent<DoorTerminalDataComponent>()!.DoorEntity = door;
        registry.RestorePendingEntities();
        return terminal;
    }

    private static string SavedName(string saved) => JsonNode.Parse(saved).GetString("template_name", string.Empty);

    /// <summary>
    /// The door begins locked, so a test can tell an unlock by the flag alone.
    /// </summary>
    private EntityController Door()
    {
        DefineEntity("locked_door", root =>
        {
            root.AddComponent<DoorDataComponent>().IsLocked = true;
            root.AddComponent<DoorLogicComponent>();
        });
        var created = registry.CreateEntityByTemplateName("locked_door", null, false)!;
        registry.RestorePendingEntities();
        return created;
    }
}
