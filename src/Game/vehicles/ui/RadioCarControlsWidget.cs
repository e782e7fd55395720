/*
 * Shows a car radio's state and sends its button presses to the input proxy named by ProxyId.
 * OnInit binds the buttons and takes the player from the parameters, and OnShow registers the
 * widget as the player's listener until it is hidden or released. Clicks and state callbacks both
 * end in ShowState, which redraws the strip from the player's current values and keeps no copy of
 * them.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;
using Coastborne.Game.Vehicles.Input;
using Coastborne.Game.Vehicles.Radio;

namespace Coastborne.Game.Vehicles.Ui;

/// <summary>
/// The radio strip: a button that folds the radio out, the on/off and station buttons, the station and the track.
/// A car without a radio player shows it switched off.
/// </summary>
public sealed class RadioCarControlsWidget : CarControlWidget, IMusicSourceListener
{
    public const string DisabledSuffix = "\n[DISABLED]";
    public const string SearchingText = "searching ...";
    public const string LoadingText = "loading ...";
    public const string NoRadioNameKey = "ui-car_radio";

    private WebRadioPlayer? player;

    public ButtonController? _showButton { get; set; }
    public SceneObject? _subRoot { get; set; }
    public ButtonController? _radioSwitchButton { get; set; }
    public ButtonController? _radioNextStationButton { get; set; }
    public ButtonController? _radioPreviousStationButton { get; set; }
    public UiLabel? _label { get; set; }
    public SceneObject? _trackInfoRoot { get; set; }
    public UiLabel? _trackInfoLabel { get; set; }
    public UiSprite? _switchButtonBack { get; set; }
    public UiSprite? _showButtonBack { get; set; }
    public Color EnableColor { get; set; } = new(0.2f, 0.75f, 0.3f, 0.8f);
    public Color DisableColor { get; set; } = new(0f, 0f, 0f, 0.5f);
    public Color PendingColor { get; set; } = new(0.95f, 0.7f, 0.2f, 0.8f);

    protected override string ProxyId => CarRadioCarInputProxyLogicComponent.ID;

    protected override void OnInit(UiParams? parameters)
    {
        _trackInfoRoot?.SetActive(false);
        HudButtons.OnClick(_showButton?.SceneObject, ToggleSubPanel);
        HudButtons.OnClick(_radioSwitchButton?.SceneObject, OnSwitchClicked);
        HudButtons.OnClick(_radioNextStationButton?.SceneObject, () => SendAndShow(PlayerCarInputButtonType.RadioNextStation));
        HudButtons.OnClick(_radioPreviousStationButton?.SceneObject, () => SendAndShow(PlayerCarInputButtonType.RadioPrevStation));
        // A missing parameter set, a missing entry and a value of another type all give null,
        // which the rest of the widget treats as a disabled radio. This must come before
        // ShowState, which reads the player.
        player = parameters is not null && parameters.TryGetValue(PlayerCarControlLogicComponent.RadioPlayerParameter, out var value) ? value as WebRadioPlayer : null;
        ShowState();
    }

    protected override void OnShow() => player?.AddListener(this);

    protected override void OnHidden() => player?.RemoveListener(this);

    /// <summary>
    /// Covers a release that comes without a hide before it, so that the player does not go on
    /// calling a released widget.
    /// </summary>
    protected override void OnRelease() => player?.RemoveListener(this);

    public RadioPlayerState State => player?.GetState() ?? RadioPlayerState.Disabled;

    private void ToggleSubPanel()
    {
        _subRoot?.SetActive(!_subRoot.ActiveSelf);
        ShowState();
    }

    /// <summary>
    /// Presses are dropped while the player is still preparing its data. In the WaitingStart state
    /// they do go through, so a radio that is loading can still be switched.
    /// </summary>
    private void OnSwitchClicked()
    {
        if (State == RadioPlayerState.PreparingData) return;
        SendAndShow(PlayerCarInputButtonType.RadioOnOff);
    }

    /// <summary>
    /// Redraws straight after sending, so a change made during the call is visible at once. Changes
    /// that come later arrive through OnStateChanged.
    /// </summary>
    private void SendAndShow(PlayerCarInputButtonType type)
    {
        Send(UiPlayerCarControlPanel.UI_CAR_CONTROL_BUTTON_CLICKED, type);
        ShowState();
    }

    public void ShowState()
    {
        string station = player?.GetStationName() ?? LocalizationTable.Get(NoRadioNameKey);
        var state = State;
        // States other than Disabled and Enabled count as pending. Both button backgrounds take
        // the colour, so the state can still be seen on the show button when the sub-panel is
        // folded away.
        var back = state switch
        {
            RadioPlayerState.Disabled => DisableColor,
            RadioPlayerState.Enabled => EnableColor,
            _ => PendingColor,
        };
        if (_switchButtonBack is not null) _switchButtonBack.Color = back;
        if (_showButtonBack is not null) _showButtonBack.Color = back;
        if (_label is not null) _label.Text = state == RadioPlayerState.Disabled ? station + DisabledSuffix : station;
        // Without a player the label reads as the localized radio name with the disabled suffix on
        // a second line, and the track line is hidden. Returning here also guarantees a player
        // below, since State is Disabled whenever the player is null.
        if (state == RadioPlayerState.Disabled)
        {
            _trackInfoRoot?.SetActive(false);
            return;
        }
        _trackInfoRoot?.SetActive(true);
        if (_trackInfoLabel is not null)
            _trackInfoLabel.Text = state switch
            {
                RadioPlayerState.PreparingData => SearchingText,
                RadioPlayerState.WaitingStart => LoadingText,
                _ => TrackText(player!.GetTitle(), player.GetArtist()),
            };
    }

    /// <summary>"title - artist"; empty while either is missing or still its placeholder.</summary>
    public static string TrackText(string title, string artist)
    {
        // The placeholders are matched exactly and with case, so "Song" with "Artist" gives an
        // empty text, while "Song" with "Band" gives "Song - Band".
        if (title.Length == 0 || artist.Length == 0 || title == "Title" || artist == "Artist") return string.Empty;
        return string.Format("{0} - {1}", title, artist);
    }

    public void OnStateChanged(RadioPlayerState state) => ShowState();

    /// <summary>
    /// Replaces only the text. Whether the track line is visible is decided in ShowState.
    /// </summary>
    public void OnTrackInfoChanged()
    {
        if (_trackInfoLabel is not null && player is not null) _trackInfoLabel.Text = TrackText(player.GetTitle(), player.GetArtist());
    }

    public void OnStationsChanged() { }
}
