/*
 * Exercises WebRadioPlayer's state machine, station selection, failure reporting and listener
 * calls against a fake network. The Player helper fills the station list, initialises a player and
 * attaches a recorder, so the shared states list holds the reported states in order. Requests move
 * on only when a test edits the fake request and calls Tick. Warnings arrive through a log sink
 * and on-screen notices through the event bus; both are hooked up in the constructor and released
 * in Dispose.
 */
using Coastborne.Engine.Network;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Vehicles.Radio;
using Coastborne.Game.Vehicles.Records;

namespace Coastborne.Game.Tests.Vehicles.Radio;

/// <summary>The player's states and station changes over a network that never answers.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class WebRadioPlayerTests : IDisposable
{
    private readonly FakeStreamingHttpClient network = new();
    private readonly NoticeRecorder notices = new();
    private readonly List<RadioPlayerState> states = new();
    private readonly List<LogMessage> warnings = new();
    /// <summary>
    /// Kept in a field because Dispose must hand RemoveSink the same delegate that was added.
    /// </summary>
    private readonly Action<LogMessage> sink;

    public WebRadioPlayerTests()
    {
        SceneRuntime.ResetForTests();
        EventBus.ResetForTests();
        GameDataReset.All();
        WebRadioPlayer.ResetForTests();
        // This must follow the bus reset above, which would otherwise drop the subscription.
        EventBus.Instance.Subscribe(Topic.NotificationEvents, notices);
        sink = message =>
        {
            // Adding under a lock keeps the list intact if messages are logged from several
            // threads.
            if (message.Level == LogLevel.Warning) lock (warnings) warnings.Add(message);
        };
        Log.AddSink(sink);
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        EventBus.ResetForTests();
        WebRadioPlayer.ResetForTests();
        GameDataReset.All();
        SceneRuntime.ResetForTests();
    }

    [Fact]
    public void PlayStartsOnlyWhenOffAndOtherwiseWarns()
    {
        var player = Player("one", "two");

        player.Play();
        Assert.Equal(RadioPlayerState.WaitingStart, player.GetState());
        // A second Play while waiting must neither open another request nor report a state; it
        // only logs a warning.
        player.Play();
        Assert.Single(network.Requests);
        Assert.Contains(warnings, w => w.Text == "Web Radio Player; Failed to start, already waiting");

        // Headers alone are not enough: the player stays in WaitingStart until the initial amount
        // of data has arrived as well.
        network.Requests[0].HeadersReceived = true;
        player.Tick(0.016f);
        network.Requests[0].DownloadedBytes = RadioStreamRequest.InitialDataBytes;
        player.Tick(0.016f);
        Assert.Equal(RadioPlayerState.Enabled, player.GetState());
        player.Play();
        Assert.Contains(warnings, w => w.Text == "Web Radio Player; Failed to start, already playing");

        player.Pause();
        Assert.True(network.Requests[0].IsAborted);
        // Three entries show that the two refused Play calls reported nothing to the listeners.
        Assert.Equal([RadioPlayerState.WaitingStart, RadioPlayerState.Enabled, RadioPlayerState.Disabled], states);
        Assert.Null(player.CurrentStream);
    }

    [Fact]
    public void NextAndPreviousWrapAround()
    {
        var player = Player("one", "two", "three");

        // The player starts at index 0, so stepping back among three stations lands on 2, and
        // stepping forward from there returns to 0.
        player.PreviousStation();
        Assert.Equal(("three", 2), (player.GetStationName(), player.GetStationIndex()));
        player.NextStation();
        Assert.Equal(("one", 0), (player.GetStationName(), player.GetStationIndex()));
        // Indexes wrap in both directions: -4 plus two rounds of 3 gives 2.
        player.SetStationIndex(-4);
        Assert.Equal(2, player.GetStationIndex());
        Assert.Empty(network.Requests);
    }

    [Fact]
    public void ASwitchWhilePlayingRestartsOnTheNewStationWhileStoppedOnlySelects()
    {
        var player = Player("one", "two");

        // Selects "two" without connecting, which is why the first request below goes to "two".
        player.NextStation();
        Assert.Empty(network.Requests);
        Assert.Equal(RadioPlayerState.Disabled, player.GetState());

        player.Play();
        // Wraps from "two" back to "one". The old request is aborted and a new one opened, so the
        // player is waiting again.
        player.NextStation();

        Assert.Equal(2, network.Requests.Count);
        Assert.True(network.Requests[0].IsAborted);
        Assert.Equal("http://radio.test/two", network.Requests[0].Url.ToString());
        Assert.Equal("http://radio.test/one", network.Requests[1].Url.ToString());
        Assert.Equal(RadioPlayerState.WaitingStart, player.GetState());
    }

    [Fact]
    public void AFailedRequestPassesEveryStateAndLeavesItsReasonUntilTheNextCommand()
    {
        var player = Player("one");
        player.Play();
        var request = network.Requests[0];
        request.Result = StreamingRequestResult.ConnectionError;
        request.Error = "connection refused";

        player.Tick(0.016f);

        // Even a failed connection passes through Enabled before Disabled, so a listener must not
        // take Enabled as proof that sound is playing.
        Assert.Equal([RadioPlayerState.WaitingStart, RadioPlayerState.Enabled, RadioPlayerState.Disabled], states);
        Assert.Equal(new RadioFailure(RadioFailureKind.CannotReach, "connection refused"), player.LastFailure);
        Assert.Contains(warnings, w => w.Text == "Web Radio Request; Failed with code=0; error=connection refused");
        Assert.Contains(warnings, w => w.Text == "Radio \"one\": cannot be reached: connection refused");
        // One failure gives one notice, although two warnings are logged: one by the request and
        // one by the player.
        Assert.Equal(["radio_failure"], notices.Received.Select(notice => notice.Name));

        // The reason outlives the stop so that the interface can show it; the next command clears
        // it.
        player.Play();
        Assert.Null(player.LastFailure);
    }

    [Fact]
    public void WithoutANetworkItStaysOffAndSaysSo()
    {
        var player = Player("one");
        network.Reachable = false;

        player.Play();

        Assert.Equal(RadioPlayerState.Disabled, player.GetState());
        Assert.Empty(network.Requests);
        // The player was already off, yet Disabled is reported once, so listeners learn that the
        // attempt ended.
        Assert.Equal([RadioPlayerState.Disabled], states);
        Assert.Equal(RadioFailureKind.NoConnection, player.LastFailure?.Kind);
        Assert.Contains(warnings, w => w.Text == "Web Radio Player; Failed to start radio, no connection");
        Assert.Equal(["no_connection_error"], notices.Received.Select(notice => notice.Name));
    }

    [Fact]
    public void WithoutStationsEveryCommandIsIgnored()
    {
        var player = Player();

        // With an empty list there is no index to wrap to, so each command must return before it
        // selects or connects. The failure kind is still recorded for display.
        player.Play();
        player.NextStation();
        player.PreviousStation();
        player.SetStationIndex(3);
        player.TogglePlay();

        Assert.Equal(RadioPlayerState.Disabled, player.GetState());
        Assert.Equal(WebRadioPlayer.NoStationName, player.GetStationName());
        Assert.Equal(RadioFailureKind.NoStations, player.LastFailure?.Kind);
        Assert.Empty(network.Requests);
    }

    [Fact]
    public void TitlesReachTheListenersAndDestroyingClosesTheStream()
    {
        var player = Player("one");
        var listener = new CountingListener();
        // The same listener is added twice on purpose. The counts of 1 below show that it is
        // registered, and called, only once.
        player.AddListener(listener);
        player.AddListener(listener);
        player.Play();
        var icy = (IcyRadioStreamRequest)player.CurrentStream!.StreamRequest;
        // Setting the interval directly stands in for the response header, so the title can be fed
        // in without a Tick.
        icy.IcyHandler.SetMetaInterval(1);

        // After one audio byte, the length byte 2 announces 32 bytes: 25 of text and 7 zeros of
        // padding.
        icy.IcyHandler.ReceiveData([0x55, 2, .. "StreamTitle='Art - Song';"u8.ToArray(), 0, 0, 0, 0, 0, 0, 0]);

        Assert.Equal(("Song", "Art"), (player.GetTitle(), player.GetArtist()));
        Assert.Equal(1, listener.TrackChanges);
        // The single state change is the WaitingStart reported by Play; a new title is not a state
        // change.
        Assert.Equal(1, listener.StateChanges);

        // Destroy only queues the object. The flush carries it out, and with it the player's
        // clean-up that aborts the request.
        player.SceneObject.Destroy();
        SceneRuntime.FlushDestroys();
        Assert.True(network.Requests[0].IsAborted);
    }

    /// <summary>
    /// Stations are added before Init, and the recorder after it, so states holds only what the
    /// test's own commands cause. With no names the station list stays empty.
    /// </summary>
    private WebRadioPlayer Player(params string[] names)
    {
        foreach (string name in names) GameDataModel.RadioStations.Add(new InternetRadioStation(name, $"http://radio.test/{name}", RadioAudioFormat.Mp3));
        var player = new SceneObject("Radio").AddComponent<WebRadioPlayer>();
        player.Network = network;
        player.Init();
        player.AddListener(new StateRecorder(states));
        return player;
    }

    private sealed class NoticeRecorder : IEventBusListener
    {
        public List<(string Name, string Text)> Received { get; } = new();

        /// <summary>
        /// The cast means that a message on this topic must carry HudNotificationData, or the test
        /// fails with an exception.
        /// </summary>
        public void OnEvent(EventBusMessage message) => Received.Add((message.Name, ((HudNotificationData)message.Payload!).Text));
    }

    /// <summary>
    /// Writes into the list passed in, so the test reads the order of states from its own field.
    /// Repeated states are kept.
    /// </summary>
    private sealed class StateRecorder(List<RadioPlayerState> states) : IMusicSourceListener
    {
        public void OnStateChanged(RadioPlayerState state) => states.Add(state);

        public void OnTrackInfoChanged()
        {
        }

        public void OnStationsChanged()
        {
        }
    }

    private sealed class CountingListener : IMusicSourceListener
    {
        public int StateChanges { get; private set; }

        public int TrackChanges { get; private set; }

        public void OnStateChanged(RadioPlayerState state) => StateChanges++;

        public void OnTrackInfoChanged() => TrackChanges++;

        public void OnStationsChanged()
        {
        }
    }
}
