/*
 * Exercises the teleport terminal: reading its buttons as a number, paying for a jump in fuel
 * cells, and holding the passenger while the jump runs. The constructor defines a "terminal"
 * template, Terminal makes and restores one with a given id, and Fuel fills its slot. The
 * terminals of a test share one TestPassenger, whose position and held state show how far a jump
 * has come as RunSeconds moves time on.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory;
using Coastborne.Game.Stations.Teleport;
using Coastborne.Game.World.Inventories;

namespace Coastborne.Game.Tests.Stations;

public sealed class TeleportTerminalTests : CityServicesTest
{
    private readonly TestPassenger passenger = new();

    /// <summary>
    /// The arrival point lies two metres along Z from the terminal, so an unrotated terminal at
    /// (100, 0, 0) sets the passenger down at (100, 0, 2).
    /// </summary>
    public TeleportTerminalTests()
    {
        DefineEntity("terminal", root =>
        {
            root.AddComponent<InventoryDataComponent>();
            var logic = root.AddComponent<TeleportTerminalLogicComponent>();
            var arrival = new SceneObject("TeleportPoint", root);
            arrival.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
            logic._teleportPoint = arrival.Transform;
        }, """{"inventory_properties":{"fuel_inventory":{"slot_count":1,"layer":"base"}}}""");
    }

    /// <summary>
    /// The first button weighs 8 and the last 1: on, off, on, on is 8 + 2 + 1 = 11.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, true, true }, 11)]
    [InlineData(new[] { false, false, false, true }, 1)]
    [InlineData(new[] { false, false, true, false }, 2)]
    [InlineData(new[] { false, false, false, false }, 0)]
    public void TheButtons_ReadAsABinaryNumber_FirstTheHighestBit(bool[] bits, int id) => Assert.Equal(id, TeleportCoordinates.ToId(bits));

    /// <summary>
    /// Seven cells leave two and exactly five are enough, but four are refused and stay in the
    /// slot.
    /// </summary>
    [Theory]
    [InlineData(7, 2, true, 2)]
    [InlineData(5, 2, true, 0)]
    [InlineData(4, 2, false, 4)]
    // Its own id, and an id no terminal has, take nothing.
    [InlineData(9, 1, false, 9)]
    [InlineData(9, 3, false, 9)]
    public void AJump_TakesFiveCells_OnlyWhenItCanGo(int cells, int target, bool jumps, int left)
    {
        var from = Terminal(1, Vector3.Zero);
        Terminal(2, new Vector3(100f, 0f, 0f));
        Fuel(from, cells);

        Assert.Equal(jumps, from.Teleport(target));
        Assert.Equal(left, from.GetFuelSlot()!.CountOf(Item("gasoline_cell")));
    }

    /// <summary>
    /// The checks fall at 0.2, 5.2 and 10.2 seconds, just past each step, so small frame steps do
    /// not decide the result. The passenger stays held for a while after arriving.
    /// </summary>
    [Fact]
    public void TheJump_HoldsThePlayer_ArrivesAfterFiveSeconds_AndLetsGoAfterTen()
    {
        var from = Terminal(1, Vector3.Zero);
        var to = Terminal(2, new Vector3(100f, 0f, 0f));
        Fuel(from, 5);

        Assert.True(from.Teleport(2));
        RunSeconds(0.2f);
        Assert.True(passenger.Held);
        Assert.Equal(Vector3.Zero, passenger.Position);

        RunSeconds(5f);
        Assert.Equal(to.GetTeleportPoint().Position, passenger.Position);
        Assert.True(passenger.Held);

        RunSeconds(5f);
        Assert.False(passenger.Held);
        Assert.Contains(Log.Messages, m => m.Text == "Teleport 1 -> 2");
    }

    /// <summary>
    /// One second in, the passenger is held but has not moved. The terminal that started the jump
    /// is then destroyed, so the release has to come without it.
    /// </summary>
    [Fact]
    public void AJumpCutShort_ByTheTerminalGoing_StillLetsThePlayerGo()
    {
        var from = Terminal(1, Vector3.Zero);
        Terminal(2, new Vector3(100f, 0f, 0f));
        Fuel(from, 5);
        from.Teleport(2);
        RunSeconds(1f);
        Assert.True(passenger.Held);

        from.Owner!.Destroy();
        Registry.Update(0f);
        EndFrame();
        RunSeconds(10f);

        Assert.False(passenger.Held);
        Assert.Null(TeleportTerminalLogicComponent.FindTerminal(1));
    }

    [Fact]
    public void UsingTheTerminal_KeepsItForSaving_AndAsksForItsPanel()
    {
        var terminal = Terminal(1, Vector3.Zero);
        var shown = new List<string>();
        terminal.Owner!.EventSource.AddListener(new Listener(shown));

        terminal.Owner.SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, null);

        Assert.True(terminal.Owner.IsRegisteredForSave);
        Assert.Contains(TeleportTerminalLogicComponent.ShowUi, shown);
    }

    private TeleportTerminalLogicComponent Terminal(int id, Vector3 position)
    {
        var entity = Registry.CreateEntityByTemplateName("terminal", null, false)!;
        entity.Transform.Position = position;
        var logic = entity.GetLogicComponent<TeleportTerminalLogicComponent>()!;
        // The id and passenger are set while the entity is still pending, before
        // RestorePendingEntities brings up its logic.
        logic._teleportId = id;
        logic.Passenger = passenger;
        Registry.RestorePendingEntities();
        return logic;
    }

    private static void Fuel(TeleportTerminalLogicComponent terminal, int cells) =>
        InventoryOperations.AddItem(terminal.GetFuelSlot()!.Inventory!, Item("gasoline_cell"), cells);

    private sealed class Listener(List<string> names) : Coastborne.Game.Core.Events.IModelViewEventListener
    {
        public void OnModelViewEvent(Coastborne.Game.Core.Events.IModelViewEventSource source, string name, object? payload) => names.Add(name);
    }
}
