/*
 * Runs the panel in which the player sets a terminal's destination and starts the jump. Open
 * passes the terminal along as a parameter; OnInit takes it back out, attaches the clicks, fills
 * the fuel slot and turns the bits off. The bit buttons have no separate value: which of their two
 * state objects is active is the state, and ReadId reads it from there. TeleportClicked hands that
 * id to the terminal, which checks fuel and destination itself. Each tick asks about the fuel
 * again and redraws the teleport button on a change.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.Ui;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Ui.Screens.Menu;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Stations.Teleport;

/// <summary>The terminal's block of the inventory screen: its fuel slot, the coordinate bits and the teleport button.</summary>
public sealed class SafehouseTeleportTerminalPanel : UiBaseWidgetView, IUiMenuButtonOwner
{
    public const string TemplateName = "SafehouseTerminalPanel";
    public const string ViewDataKey = "safehouse_terminal_panel";
    public const string ModelParameter = "model";
    public const string TeleportTextKey = "ui-teleport";
    public const string NotEnoughFuelTextKey = "ui-ecu_state_not_enough_fuel";
    public const string WrongCoordinatesTextKey = "ui-wrong-teleport-coordinates";
    public const string EnoughFuelColor = "#00CEFF";
    public const string NotEnoughFuelColor = "#FF8181";

    private static readonly Color EnoughFuel = Html(EnoughFuelColor);
    private static readonly Color NotEnoughFuel = Html(NotEnoughFuelColor);

    private TeleportTerminalLogicComponent? terminal;
    /// <summary>
    /// What the button last showed; null until the first refresh, so that one always draws.
    /// </summary>
    private bool? shownEnough;

    public UiBackgroundAndLabelButton? _teleportButton { get; set; }

    public InventorySlotsPanel? _slotView { get; set; }

    public List<UiMenuButtonWithId> _buttons { get; } = new();

    public static void Open(TeleportTerminalLogicComponent terminal)
    {
        var parameters = new UiParams { ["custom_panel"] = TemplateName, [ModelParameter] = terminal };
        // A missing header is only logged; the panel is still opened, without custom_view_data.
        if (GameDataModel.CustomPanelViews.TryGetValue(ViewDataKey, out var header)) parameters["custom_view_data"] = header;
        else Log.Error($"Custom panel view \"{ViewDataKey}\" is missing");
        if (WorldPlayer.View?.GetComponent<PlayerViewUiComponent>() is not { } ui) return;
        Log.Info($"Teleport terminal {terminal.GetTeleportId()}: {TemplateName} opened");
        ui.OpenInventoryInteractionPanel(parameters);
    }

    /// <summary>The id the buttons spell, the first one the highest bit.</summary>
    public int ReadId()
    {
        // Takes the buttons in list order: on, off, on gives 1, then 2, then 5. A button without
        // an EnableState counts as off.
        var bits = new bool[_buttons.Count];
        for (int i = 0; i < bits.Length; i++) bits[i] = _buttons[i].EnableState?.ActiveSelf ?? false;
        return TeleportCoordinates.ToId(bits);
    }

    public void OnMenuButtonClicked(UiMenuButton button)
    {
        if (button is UiMenuButtonWithId bit) SetBit(bit, !(bit.EnableState?.ActiveSelf ?? false));
    }

    public void TeleportClicked()
    {
        if (terminal is null) return;
        // Teleport refuses the terminal's own id, an id no terminal registered and too little
        // fuel; all three lead to this one notice.
        if (!terminal.Teleport(ReadId()))
            EventBus.Instance.Publish(Topic.NotificationEvents, NotificationNames.WrongTeleportCoordinates,
                HudNotificationData.FromText(LocalizationTable.Get(WrongCoordinatesTextKey)));
        // Runs after a success as well as a refusal, and after ReadId, which needs the bits as the
        // player set them.
        foreach (var bit in _buttons) SetBit(bit, false);
    }

    protected override void OnInit(UiParams? parameters)
    {
        terminal = parameters is not null && parameters.TryGetValue(ModelParameter, out var model) ? model as TeleportTerminalLogicComponent : null;
        if (terminal is null)
        {
            Root.SetActive(false);
            return;
        }
        if (_teleportButton is not null) UiEventListener.Get(_teleportButton.SceneObject).Click += _ => TeleportClicked();
        // Null when the terminal has no fuel slot; the slot panel is then initialised without an
        // inventory.
        var fuel = terminal.GetFuelSlot()?.Inventory as Inventory.Inventory;
        _slotView?.Init(this, fuel is null ? new UiParams() : UiParams.With(InventorySlotsPanel.InventoryParameter, fuel));
        foreach (var bit in _buttons)
        {
            bit.Init(this);
            SetBit(bit, false);
        }
        RefreshTeleportButton();
    }

    protected override void OnShow() => _slotView?.Show();

    // The fuel slot changes by drag and drop while the panel is open; the colour follows it.
    protected override void OnTick(float deltaTime) => RefreshTeleportButton();

    private void RefreshTeleportButton()
    {
        if (terminal is null || _teleportButton is null) return;
        bool enough = terminal.HasEnoughFuel();
        // Reached on every tick, so the text lookup and recolouring are left out while the answer
        // stays the same.
        if (shownEnough == enough) return;
        shownEnough = enough;
        if (_teleportButton.BackgroundSprite is { } background) background.Color = enough ? EnoughFuel : NotEnoughFuel;
        if (_teleportButton.MainLabel is { } label) label.Text = LocalizationTable.Get(enough ? TeleportTextKey : NotEnoughFuelTextKey);
    }

    private static void SetBit(UiMenuButtonWithId bit, bool on)
    {
        // The two objects are switched as a pair, so one shows while the other is hidden.
        bit.EnableState?.SetActive(on);
        bit.DisableState?.SetActive(!on);
    }

    private static Color Html(string text) => Color.TryParseHtml(text, out var color) ? color : Color.White;
}
