/*
 * Checks two state machines: a flat one that keeps one instance per state type, and a stack one
 * that can pause a state beneath another. The string list given to each machine is also its state
 * parameters, so the states log their callbacks straight into the list that the tests compare.
 * Tests clear that list after set-up where only the next step matters.
 */
using Coastborne.Game.Core.Fsm;

namespace Coastborne.Game.Tests.Core.Fsm;

public class StateMachineTests
{
    private readonly List<string> calls = new();

    [Fact]
    public void FlatMachineReusesOneStatePerTypeAndInitializesAtEveryEntry()
    {
        var machine = new FlatMachine(calls);
        machine.GoTo<A>();
        var first = machine.CurrentState;
        // Going to the type that is already current is a full exit and entry. Entries reaches 2
        // because the same instance is entered again.
        machine.GoTo<A>();
        Assert.Same(first, machine.CurrentState);
        Assert.Equal(new[] { "A.Initialize", "A.Enter", "A.Exit", "A.Initialize", "A.Enter" }, calls);
        Assert.Equal(2, ((A)first).Entries);
    }

    [Fact]
    public void FlatMachineHandsNewParamsOnlyAtTheNextEntry()
    {
        var machine = new FlatMachine(calls);
        machine.GoTo<A>();
        var other = new List<string>();
        // A keeps the old list for as long as it is current, and B has the new one once entered.
        machine.SetStateParams(other);
        Assert.Same(calls, machine.CurrentState.StateParams);
        machine.GoTo<B>();
        Assert.Same(other, machine.CurrentState.StateParams);
    }

    [Fact]
    public void StackMachinePausesResumesAndReplaces()
    {
        var machine = new StackMachine(calls);
        var a = new SA("A");
        machine.GoTo(a, true);
        calls.Clear();
        // Passing true puts B above a paused A. The machine starts with a state of its own, so the
        // depth is 1 + 2 = 3.
        machine.GoTo(new SA("B"), true);
        Assert.Equal(new[] { "A.Pause", "B.Enter", "B.Resume" }, calls);
        Assert.Equal(3, machine.Depth);
        calls.Clear();
        machine.BackToPreviousState();
        Assert.Equal(new[] { "B.Exit", "A.Resume" }, calls);
        calls.Clear();
        // Passing false replaces the top state: A exits instead of pausing, and the depth stays at
        // 2.
        machine.GoTo(new SA("C"), false);
        Assert.Equal(new[] { "A.Exit", "C.Enter", "C.Resume" }, calls);
        Assert.Equal(2, machine.Depth);
    }

    [Fact]
    public void LockedStackMachineIgnoresGoToButNotPopping()
    {
        var machine = new StackMachine(calls);
        machine.GoTo(new SA("A"), true);
        machine.LockTransactions();
        calls.Clear();
        machine.GoTo(new SA("B"), true);
        // The generic form must be refused before it builds a state, or Counted.Created would no
        // longer be 0.
        machine.GoTo<Counted>(true);
        Assert.Empty(calls);
        Assert.Equal(0, Counted.Created);
        Assert.False(machine.CanDoTransaction());
        machine.BackToPreviousState();
        Assert.Equal(new[] { "A.Exit" }, calls);
        Assert.IsType<StackFiniteStateMachine<List<string>>.ZeroState>(machine.CurrentState);
    }

    [Fact]
    public void DropdownExitsFromTheTopAndLeavesTheBottomUntouched()
    {
        var machine = new StackMachine(calls);
        machine.GoTo(new SA("A"), true);
        machine.GoTo(new SA("B"), true);
        machine.GoTo(new SA("C"), true);
        calls.Clear();
        // Unlike BackToPreviousState, this resumes none of the states it uncovers. The depth goes
        // from 4 to 1.
        machine.DropdownStack();
        Assert.Equal(new[] { "C.Exit", "B.Exit", "A.Exit" }, calls);
        Assert.Equal(1, machine.Depth);
    }

    [Fact]
    public void BackToPreviousStateWithOneStateKeepsIt()
    {
        var machine = new StackMachine(calls);
        var bottom = machine.CurrentState;
        using var log = new LogCapture();
        machine.BackToPreviousState();
        Assert.Same(bottom, machine.CurrentState);
        // The text is read through the int version of the generic type although the machine uses
        // List<string>, so it must be the same for both.
        Assert.True(log.Contains(Engine.Services.LogLevel.Warning, StackFiniteStateMachine<int>.NothingBelowMessage));
    }

    private sealed class FlatMachine(List<string> calls) : FiniteStateMachine<List<string>>(calls)
    {
        public override void Activate()
        {
        }

        public override void Deactivate()
        {
        }
    }

    /// <summary>
    /// GetType().Name is the runtime type, so A and B log under their own names from this one base.
    /// </summary>
    private class Named : FsmBaseState<List<string>>
    {
        public int Entries { get; private set; }

        public override void Initialize() => StateParams.Add($"{GetType().Name}.Initialize");

        public override void Enter()
        {
            Entries++;
            StateParams.Add($"{GetType().Name}.Enter");
        }

        public override void Exit() => StateParams.Add($"{GetType().Name}.Exit");
    }

    private sealed class A : Named;

    private sealed class B : Named;

    private sealed class StackMachine(List<string> calls) : StackFiniteStateMachine<List<string>>(calls);

    private class SA(string name) : SfsmBaseState<List<string>>
    {
        public override void Enter() => StateParams.Add($"{name}.Enter");

        public override void Pause() => StateParams.Add($"{name}.Pause");

        public override void Resume() => StateParams.Add($"{name}.Resume");

        public override void Exit() => StateParams.Add($"{name}.Exit");
    }

    private sealed class Counted : SfsmBaseState<List<string>>
    {
        public Counted() => Created++;

        /// <summary>
        /// Being static, the count spans the whole test run, so another test that creates a Counted
        /// could break the check for 0.
        /// </summary>
        public static int Created { get; private set; }
    }
}
