/*
 * Checks the order of calls when a ComponentFiniteStateMachine changes state, and that the state
 * knows its machine and its owner component.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Fsm;

namespace Coastborne.Game.Tests.Core.Fsm;

[Collection(EngineSceneCollection.Name)]
public sealed class ComponentStateMachineTests : EngineSceneTest
{
    private readonly List<string> calls = new();

    [Fact]
    public void ComponentMachineCallsBackBetweenInitializeAndEnter()
    {
        var owner = new SceneObject("owner").AddComponent<Owner>();
        var machine = new ComponentMachine(owner);
        // CurrentStateType already gives the new state when this runs. Both states are of type CS,
        // so the text is the same for A and B, and only their own entries tell them apart.
        machine.StateChanged = m => calls.Add($"changed to {m.CurrentStateType.Name}");
        machine.GoTo(new CS("A", calls));
        // A exits before B is initialized, while the first GoTo had no recorded state to leave.
        machine.GoTo(new CS("B", calls));
        Assert.Equal(new[] { "A.Initialize", "changed to CS", "A.Enter", "A.Exit", "B.Initialize", "changed to CS", "B.Enter" }, calls);
        Assert.Same(owner, machine.CurrentState.Owner);
        Assert.Same(machine, machine.CurrentState.Machine);
    }

    private sealed class ComponentMachine(Component owner) : ComponentFiniteStateMachine(owner)
    {
        public override void Execute()
        {
        }
    }

    private sealed class CS(string name, List<string> calls) : ComponentFsmState
    {
        public override void Initialize() => calls.Add($"{name}.Initialize");

        public override void Enter() => calls.Add($"{name}.Enter");

        public override void Exit() => calls.Add($"{name}.Exit");
    }

    private sealed class Owner : Component;
}
