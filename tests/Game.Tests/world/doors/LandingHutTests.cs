/*
 * Plays the landing hut in the real game, from its doors to the keypad and the note that gives the
 * code away. The first test follows the whole path: read the code, open the front door, fail at
 * the storeroom, unlock it, then quit and reboot to check that all of it was kept. The second goes
 * through the user interface instead, opening the keypad's dialog with Use and then reading the
 * note's dialog. The code is generated, so both tests ask the terminal for it.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.View;
using Coastborne.Game.Tests.Startup;
using Coastborne.Game.Tests.Support;
using Coastborne.Game.Ui.Screens;
using Coastborne.Game.Ui.Screens.Ingame;
using Coastborne.Game.World.Doors;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Terminals;

namespace Coastborne.Game.Tests.World.Doors;

/// <summary>The hut by the landing in the real game: its doors, the keypad and the note with the code, over a restart.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class LandingHutTests() : IslandGameTest("coastborne-hut-")
{
    [Fact]
    public void TheStoreroom_OpensOnlyWithTheNotesCode_AndEverythingHoldsOverARestart()
    {
        PlayToTheLocation();
        var player = (PlayerViewController)LevelManager.Instance!.PlayerView!;
        var front = Entity(LandingHut.FrontDoorId);
        var storeroom = Entity(LandingHut.StoreroomDoorId);
        var terminal = Entity(LandingHut.TerminalId).GetLogicComponent<DoorTerminalLogicComponent>()!;
        string code = terminal.GetPassword();
        var note = SceneManager.FindAll<PasswordNoteDataComponent>().Single();

        Assert.Matches("^[0-9]{4}$", code);
        Assert.Contains(code, note.NoteText);
        // A mark left in the text would mean that the code was not written into every place meant
        // for it.
        Assert.DoesNotContain("****", note.NoteText);
        Assert.Contains(Harness.Messages, m => m.Text == "Password notes spawned: 1 for door_terminal@1");
        // The code must not leak into the log. Lines that begin with "Player" are left out of this
        // search.
        Assert.DoesNotContain(Harness.Messages, m => m.Text.Contains(code, StringComparison.Ordinal) && !m.Text.StartsWith("Player", StringComparison.Ordinal));

        Use(front, player);
        Assert.True(front.GetLogicComponent<DoorLogicComponent>()!.IsOpened());
        Assert.Contains(Harness.Messages, m => m.Text == "Door door_wooden@1 opened by player");

        // Use on the locked storeroom must leave it closed, which makes the later success depend
        // on the code.
        Use(storeroom, player);
        Assert.False(storeroom.GetLogicComponent<DoorLogicComponent>()!.IsOpened());
        terminal.TryUnlock(WrongCode(code));
        Assert.Contains(Harness.Messages, m => m.Text == "Door terminal door_terminal@1: wrong code");
        Assert.True(storeroom.GetDataComponent<DoorDataComponent>()!.IsLocked);
        terminal.TryUnlock(code);
        // The right code only takes off the lock; opening the door still needs a Use of its own.
        Assert.False(storeroom.GetDataComponent<DoorDataComponent>()!.IsLocked);
        Use(storeroom, player);
        Assert.True(storeroom.GetLogicComponent<DoorLogicComponent>()!.IsOpened());
        Harness.RunSeconds(1f);
        GameBoot.Quit();

        Reboot();
        PlayToTheLocation();
        // Everything is looked up anew, since the objects held from before the reboot belong to
        // the earlier run.
        Assert.Equal(code, Entity(LandingHut.TerminalId).GetLogicComponent<DoorTerminalLogicComponent>()!.GetPassword());
        // Exactly one note and no spawn message show that the saved note came back and that the
        // terminal did not place another. The message check relies on the first run's lines being
        // gone from Harness.Messages.
        Assert.Single(SceneManager.FindAll<PasswordNoteDataComponent>());
        Assert.DoesNotContain(Harness.Messages, m => m.Text.StartsWith("Password notes spawned", StringComparison.Ordinal));
        Assert.True(Entity(LandingHut.FrontDoorId).GetLogicComponent<DoorLogicComponent>()!.IsOpened());
        Assert.False(Entity(LandingHut.StoreroomDoorId).GetDataComponent<DoorDataComponent>()!.IsLocked);
        Assert.Empty(Harness.Errors);
    }

    [Fact]
    public void UseOnTheKeypad_OpensItsDialog_AndTheNoteShowsTheCode()
    {
        PlayToTheLocation();
        var player = (PlayerViewController)LevelManager.Instance!.PlayerView!;
        var keypad = Entity(LandingHut.TerminalId);
        // Stand in front of the keypad, facing it as a new player faces, and press Use.
        player.TeleportTo(keypad.Transform.Position - keypad.Transform.Forward * 1.5f - new System.Numerics.Vector3(0f, 1.6f, 0f));
        // Gives the player time to settle after the teleport before Use is pressed.
        Harness.RunSeconds(0.5f);
        player.WorldInteraction!.SetUsePressed(true);
        Harness.RunFrames(2);
        player.WorldInteraction.SetUsePressed(false);

        var dialog = Harness.FindView<DoorTerminalView>()!;
        Assert.Contains(Harness.Messages, m => m.Text == "Door terminal door_terminal@1: keypad opened");
        // Nothing has been typed, so this click also shows that an empty entry is refused when the
        // terminal has a code.
        UiEventListener.Get(dialog.UnlockButton!).OnClick();
        Assert.Contains(Harness.Messages, m => m.Text == "Door terminal door_terminal@1: wrong code");
        Assert.False(dialog.ChangePassword!.ActiveSelf);

        // Use works on the entity, so the note's logic component is found first and its owner
        // taken.
        var note = SceneManager.FindAll<PasswordNoteLogicComponent>().Single().Owner!;
        Use(note, player);
        string code = keypad.GetLogicComponent<DoorTerminalLogicComponent>()!.GetPassword();
        Assert.Contains(code, Harness.FindView<NoteDialogView>()!.NoteText!.Text);
    }

    /// <summary>
    /// Gives four digits that are sure to differ from the code: "0000" is answered with "1111", and
    /// anything else with "0000". The entry is thus refused for its digits, not for its length.
    /// </summary>
    private static string WrongCode(string code) => code == "0000" ? "1111" : "0000";
}
