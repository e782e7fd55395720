/*
 * Checks how the static command dispatcher delivers commands to catchers and how it reports
 * misuse. Small catchers note what they receive, while a log sink collects messages that Errors
 * filters down to error texts. The constructor resets the dispatcher before adding the sink, and
 * Dispose takes the sink out again.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Commands;

namespace Coastborne.Game.Tests.Combat;

/// <summary>
/// Dispatcher and log are shared by the whole process. xUnit does not run classes of one collection
/// in parallel, which keeps other members of it from disturbing the counts here.
/// </summary>
[Collection(Support.WholeProcessCollection.Name)]
public sealed class ActionCommandDispatcherTests : IDisposable
{
    private readonly List<LogMessage> messages = new();
    /// <summary>
    /// Kept in a field because RemoveSink needs the same delegate that was added.
    /// </summary>
    private readonly Action<LogMessage> sink;

    public ActionCommandDispatcherTests()
    {
        ActionCommandDispatcher.ResetForTests();
        sink = message =>
        {
            // Errors takes the same lock, so a message logged from another thread cannot change
            // the list while it is being read.
            lock (messages) messages.Add(message);
        };
        Log.AddSink(sink);
    }

    public void Dispose() => Log.RemoveSink(sink);

    /// <summary>
    /// Removing an entry from a list being walked by index would shift "second" into the visited
    /// place and skip it. The expected order has it in both rounds, and "first" in the first round
    /// only.
    /// </summary>
    [Fact]
    public void ACatcherRemovingItselfDuringDelivery_DoesNotStopTheOnesAfterIt_AndIsGoneNextTime()
    {
        var order = new List<string>();
        var first = new Catcher("first", order) { RemoveSelfOnCommand = true };
        var second = new Catcher("second", order);
        ActionCommandDispatcher.AddCatcher<ActionPressedCommand>(first);
        ActionCommandDispatcher.AddCatcher<ActionPressedCommand>(second);

        ActionCommandDispatcher.Execute<ActionPressedCommand>();
        ActionCommandDispatcher.Execute<ActionPressedCommand>();

        Assert.Equal(["first", "second", "second"], order);
        Assert.Empty(Errors());
    }

    /// <summary>
    /// The command object is reused, so a catcher that kept it would later see the newest payload.
    /// PayloadCatcher therefore copies the value during delivery.
    /// </summary>
    [Fact]
    public void OneCommandObjectPerType_CarriesThePayloadOfEachExecution()
    {
        var seen = new List<(object Command, bool Next)>();
        var catcher = new PayloadCatcher(seen);
        ActionCommandDispatcher.AddCatcher<RotateStepCommand>(catcher);

        ActionCommandDispatcher.Execute<RotateStepCommand>(true);
        ActionCommandDispatcher.Execute<RotateStepCommand>(false);

        Assert.Same(seen[0].Command, seen[1].Command);
        Assert.Equal([true, false], seen.Select(s => s.Next));
    }

    /// <summary>
    /// Executing a known command with no catchers is no error. The four calls after it each log
    /// one, in call order: a double add, a removal of something never added, and two uses of an
    /// unregistered type. The type count of 16 shows that the unknown type was not registered on
    /// the way.
    /// </summary>
    [Fact]
    public void Mistakes_AreLoggedAsErrors_AndChangeNothing()
    {
        var catcher = new Catcher("only", new List<string>());
        ActionCommandDispatcher.Execute<ActionPressedCommand>();
        Assert.Empty(Errors());

        ActionCommandDispatcher.AddCatcher<UsePressedCommand>(catcher);
        ActionCommandDispatcher.AddCatcher<UsePressedCommand>(catcher);
        ActionCommandDispatcher.RemoveCatcher<ReloadCommand>(catcher);
        ActionCommandDispatcher.Execute<UnknownCommand>();
        ActionCommandDispatcher.AddCatcher<UnknownCommand>(catcher);

        Assert.Equal(
            ["ActionCommandCatcher already in list of UsePressedCommand", "ActionCommandCatcher is not in list of ReloadCommand",
             "ActionCommandType is not defined: UnknownCommand", "ActionCommandType is not defined: UnknownCommand"],
            Errors());
        Assert.True(ActionCommandDispatcher.HasCatcher<UsePressedCommand>(catcher));
        Assert.Equal(16, ActionCommandDispatcher.CommandTypes.Count);
    }

    private List<string> Errors()
    {
        lock (messages) return messages.Where(m => m.Level == LogLevel.Error).Select(m => m.Text).ToList();
    }

    private sealed class UnknownCommand : ActionCommand;

    private sealed class Catcher(string name, List<string> order) : IActionCommandCatcher
    {
        public bool RemoveSelfOnCommand { get; init; }

        public void OnActionCommand(IActionCommand command)
        {
            order.Add(name);
            if (RemoveSelfOnCommand) ActionCommandDispatcher.RemoveCatcher<ActionPressedCommand>(this);
        }
    }

    private sealed class PayloadCatcher(List<(object Command, bool Next)> seen) : IActionCommandCatcher
    {
        public void OnActionCommand(IActionCommand command)
        {
            if (command is RotateStepCommand step) seen.Add((step, step.Payload));
        }
    }
}
