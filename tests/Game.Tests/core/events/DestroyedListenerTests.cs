/*
 * Checks that a component destroyed while still subscribed gets no more calls from the event bus,
 * the UI event bus or a model-view source. One component listens to all three and counts every
 * call in the same counter, so a single zero covers them all.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Tests.Core.Events;

[Collection(EngineSceneCollection.Name)]
public sealed class DestroyedListenerTests : EngineSceneTest
{
    [Fact]
    public void ADestroyedComponentLeftSubscribedIsDroppedSilently()
    {
        var bus = new EventBus();
        var uiBus = new UiEventBus();
        var source = new ModelViewEventSource();
        var view = new SceneObject("view").AddComponent<ListeningView>();
        bus.Subscribe(Topic.Display, view);
        uiBus.Subscribe(UiEventType.ColorSchemeChanged, view);
        source.AddListener(view);
        view.SceneObject.Destroy();
        // Publishing waits until the frame of the destruction has ended; calls made within that
        // frame are not covered.
        EndFrame();

        bus.Publish(Topic.Display, MessageNames.Display.ShowPanel);
        uiBus.Publish(UiEventType.ColorSchemeChanged, new UiEvent(UiEventType.ColorSchemeChanged, UiEventNames.ColorSchemeChanged.ColorSchemeChangedName));
        source.Notify("changed", null);

        Assert.Equal(0, view.Calls);
        // The source must have removed the dead listener by now, not merely skipped it.
        Assert.Equal(0, source.ListenerCount);
    }

    private sealed class ListeningView : Component, IEventBusListener, IUiEventListener, IModelViewEventListener
    {
        public int Calls { get; private set; }

        public void OnEvent(EventBusMessage message) => Calls++;

        public void OnUiEvent(UiEvent uiEvent) => Calls++;

        public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload) => Calls++;
    }
}
