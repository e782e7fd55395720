/*
 * Checks the order and the sender that listeners see from ModelViewEventSource.Notify, and what
 * happens when a callback removes a listener. The recorders write to one shared list, so its order
 * is the order of the calls.
 */
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Tests.Core.Events;

public class ModelViewEventSourceTests
{
    [Fact]
    public void ListenersHearLastAddedFirstWithTheSourceAsDefaultSender()
    {
        var source = new ModelViewEventSource();
        var heard = new List<(string Name, IModelViewEventSource Sender)>();
        var a = new Recorder("A", heard);
        source.AddListener(a);
        source.AddListener(new Recorder("B", heard));
        // Adding A a second time neither doubles it nor moves it: A is still heard after B, once
        // per Notify.
        source.AddListener(a);
        source.Notify("changed", null);
        var other = new ModelViewEventSource();
        source.Notify("changed", null, other);
        Assert.Equal(new[] { ("B", (IModelViewEventSource)source), ("A", source), ("B", other), ("A", other) }, heard);
    }

    [Fact]
    public void RemovingAListenerDuringNotifyIsSafe()
    {
        var source = new ModelViewEventSource();
        var heard = new List<(string Name, IModelViewEventSource Sender)>();
        var a = new Recorder("A", heard);
        // Calls run from the last added, so A has already been heard when C removes it. B then
        // removes A again, which must change nothing and leave B and C.
        var b = new Recorder("B", heard) { OnCall = () => source.RemoveListener(a) };
        source.AddListener(b);
        source.AddListener(new Recorder("C", heard) { OnCall = () => source.RemoveListener(a) });
        source.AddListener(a);
        source.Notify("x", 1);
        Assert.Equal(new[] { "A", "C", "B" }, heard.ConvertAll(h => h.Name));
        Assert.Equal(2, source.ListenerCount);
    }

    private sealed class Recorder(string name, List<(string, IModelViewEventSource)> heard) : IModelViewEventListener
    {
        public Action? OnCall { get; set; }

        public void OnModelViewEvent(IModelViewEventSource source, string eventName, object? payload)
        {
            heard.Add((name, source));
            OnCall?.Invoke();
        }
    }
}
