/*
 * Binds the radio strip widget to a WebRadioPlayer that talks to a fake network, so the test
 * decides when headers, bytes or errors arrive. The constructor registers one station, builds the
 * player and the widget, and passes the player to the widget through its parameters. A test then
 * gives the radio a command, edits the recorded request, calls Tick so the player notices, and
 * reads the result from the widget's labels. Stations, player and scene are global state, so they
 * are reset both before and after each test.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Ui;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Radio;
using Coastborne.Game.Vehicles.Records;
using Coastborne.Game.Vehicles.Ui;

namespace Coastborne.Game.Tests.Vehicles.Radio;

/// <summary>The radio strip over a radio whose state a test sets.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class RadioCarControlsWidgetTests : IDisposable
{
    private readonly FakeStreamingHttpClient network = new();
    private readonly WebRadioPlayer radio;
    private readonly RadioCarControlsWidget widget;

    public RadioCarControlsWidgetTests()
    {
        SceneRuntime.ResetForTests();
        GameDataReset.All();
        WebRadioPlayer.ResetForTests();
        // The station goes in after the resets, which would otherwise clear it, and before Init,
        // so the player starts with something to play.
        GameDataModel.RadioStations.Add(new InternetRadioStation("Coast FM", "http://radio.test/coast", RadioAudioFormat.Mp3));
        radio = new SceneObject("Radio player").AddComponent<WebRadioPlayer>();
        radio.Network = network;
        radio.Init();
        var panel = new SceneObject("Panel").AddComponent<TestPanel>();
        var obj = new SceneObject("Radio", panel.SceneObject);
        widget = obj.AddComponent<RadioCarControlsWidget>();
        // The widget's parts are set by hand before Init and Show. The track label sits under the
        // track root, so the root's active flag decides whether track text is visible.
        widget._label = new SceneObject("Label", obj).AddComponent<UiLabel>();
        widget._trackInfoRoot = new SceneObject("Track", obj);
        widget._trackInfoLabel = new SceneObject("TrackLabel", widget._trackInfoRoot).AddComponent<UiLabel>();
        widget.Init(panel, new UiParams { [PlayerCarControlLogicComponent.RadioPlayerParameter] = radio });
        widget.Show();
    }

    public void Dispose()
    {
        WebRadioPlayer.ResetForTests();
        GameDataReset.All();
        SceneRuntime.ResetForTests();
    }

    /// <summary>
    /// "Title" and "Artist" are the fallback words StreamTitleInfo uses for a missing part, so
    /// either one blanks the whole text, as an empty title does.
    /// </summary>
    [Theory]
    [InlineData("T", "A", "T - A")]
    [InlineData("Title", "A", "")]
    [InlineData("T", "Artist", "")]
    [InlineData("", "A", "")]
    public void TheTrackReadsTitleThenArtistAndPlaceholdersShowNothing(string title, string artist, string shown) =>
        Assert.Equal(shown, RadioCarControlsWidget.TrackText(title, artist));

    [Fact]
    public void EachStateShowsOnTheStripAndTitlesAreNeverMarkup()
    {
        radio.Play();
        Assert.Equal((true, "loading ..."), (widget._trackInfoRoot!.ActiveSelf, widget._trackInfoLabel!.Text));

        var request = network.Requests[0];
        request.HeadersReceived = true;
        // An interval of 1 puts a metadata block after each single byte of audio.
        request.Headers[IcyHeaders.MetaInt] = "1";
        radio.Tick(0.016f);
        // The state becomes Enabled only once the headers are in and this many bytes are buffered,
        // hence the two ticks.
        request.DownloadedBytes = RadioStreamRequest.InitialDataBytes;
        radio.Tick(0.016f);
        Assert.Equal(RadioPlayerState.Enabled, radio.GetState());
        var icy = ((IcyRadioStreamRequest)radio.CurrentStream!.StreamRequest).IcyHandler;
        byte[] title = "StreamTitle='Band - [ff0000]Song';"u8.ToArray();
        // One audio byte, then a length byte counted in units of 16: 3 means 48 bytes. The title
        // text takes 34 and zeros fill the remaining 14.
        icy.ReceiveData([0x55, 3, .. title, .. new byte[48 - title.Length]]);
        Assert.Equal("[ff0000]Song - Band", widget._trackInfoLabel.Text);
        Assert.False(widget._trackInfoLabel.SupportMarkup);
        Assert.False(widget._label!.SupportMarkup);

        radio.Pause();
        Assert.Equal(("Coast FM" + RadioCarControlsWidget.DisabledSuffix, false), (widget._label.Text, widget._trackInfoRoot.ActiveSelf));
    }

    [Fact]
    public void ARadioThatFailedShowsWhyUntilTheNextCommand()
    {
        radio.Play();
        network.Requests[0].Result = Engine.Network.StreamingRequestResult.ConnectionError;
        network.Requests[0].Error = "connection refused";
        radio.Tick(0.016f);

        // The state is Disabled just as after a pause, but here the track root stays visible
        // because it carries the failure text.
        Assert.Equal(RadioPlayerState.Disabled, radio.GetState());
        Assert.True(widget._trackInfoRoot!.ActiveSelf);
        Assert.NotEmpty(widget._trackInfoLabel!.Text);

        // With a single station this wraps back to the same one and, as the radio is off, starts
        // nothing. It still counts as a command and clears the failure.
        radio.NextStation();
        Assert.False(widget._trackInfoRoot.ActiveSelf);
    }

    [Fact]
    public void LosingTheWindowsFocusStopsTheRadio()
    {
        radio.Play();
        // Gaining focus must leave a waiting radio alone; only the loss below stops it and aborts
        // its request.
        widget.OnApplicationFocus(true);
        Assert.Equal(RadioPlayerState.WaitingStart, radio.GetState());

        widget.OnApplicationFocus(false);
        Assert.Equal(RadioPlayerState.Disabled, radio.GetState());
        Assert.True(network.Requests[0].IsAborted);
    }

    private sealed class TestPanel : UiBaseView
    {
    }
}
