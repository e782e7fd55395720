/*
 * Shows the vehicles a player can have brought to a place and carries out the choice. Open and
 * OpenForPayphone pack the entries, and for a terminal its logic, into UiParams; OnInit unpacks
 * them and gives the scroll list a VehicleRespawnListAdapter, which reads Entries back from this
 * dialog. A tapped row calls Select, which stores the entry that Respawn later uses. Respawn
 * closes the dialog on Ok and otherwise leaves it open; for a blocked place Notify shows a
 * message, which OnTick hides again.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Vehicles.Respawn;

/// <summary>
/// The list of the player's vehicles with distance and price: a tap selects one, the respawn button brings it
/// through the terminal's logic or the shared routine, and a refusal is told in the dialog for 3 seconds.
/// </summary>
public sealed class VehicleRespawnDialogView : UiBaseDialogView
{
    public const string PREFAB_NAME = "RespawnVehicleDialog";
    public const string RESPAWN_DATA_PARAM_KEY = "respawn_data";
    public const string RESPAWN_LOGIC_PARAM_KEY = "respawn_logic";
    public const string RESPAWN_METHOD_PARAM_KEY = "respawn_method";
    public const string PlaceIsBusyKey = "ui-carservice_place_is_busy";
    public const string SomethingPreventsKey = "ui-something_prevent_respawn";
    public const string NoPrice = "-";
    public const float NotificationSeconds = 3f;

    private IReadOnlyList<VehicleRespawnEntry> entries = Array.Empty<VehicleRespawnEntry>();
    private IVehicleRespawnLogic? logic;
    private TransportRespawnMethod method;
    private PlayersVehicleListItemView? selectedRow;
    private float notificationLeft;

    public SceneObject? _closeButton { get; set; }

    public SceneObject? _respawnButton { get; set; }

    public UiLabel? _respawnPriceLabel { get; set; }

    public UiLabel? _notificationLabel { get; set; }

    public UiScrollView? _scrollView { get; set; }

    public UiScrollBar? _scrollBar { get; set; }

    public EndlessScrollListWrapper? _scrollListWrapper { get; set; }

    public string _selectedColorSchemeKey { get; set; } = UiStyle.Accent;

    public string _unselectedColorSchemeKey { get; set; } = UiStyle.ListRow;

    public VehicleRespawnEntry? Selected { get; private set; }

    public IReadOnlyList<VehicleRespawnEntry> Entries => entries;

    public static void Open(List<VehicleRespawnEntry> entries, IVehicleRespawnLogic logic) =>
        PlayerUiPanels.ShowDialog(PREFAB_NAME, new UiParams
        {
            [RESPAWN_DATA_PARAM_KEY] = entries,
            [RESPAWN_LOGIC_PARAM_KEY] = logic,
            [RESPAWN_METHOD_PARAM_KEY] = TransportRespawnMethod.Legacy,
        });

    public static void OpenForPayphone(List<VehicleRespawnEntry> entries) =>
        PlayerUiPanels.ShowDialog(PREFAB_NAME, new UiParams
        {
            [RESPAWN_DATA_PARAM_KEY] = entries,
            [RESPAWN_METHOD_PARAM_KEY] = TransportRespawnMethod.Payphone,
        });

    protected override void OnInit(UiParams? parameters)
    {
        // A missing or wrongly typed parameter falls back to an empty list, no logic or Legacy.
        // The entries must be set before SetDataSource below, since the adapter counts them
        // through Entries.
        entries = parameters?.GetValueOrDefault(RESPAWN_DATA_PARAM_KEY) as IReadOnlyList<VehicleRespawnEntry> ?? Array.Empty<VehicleRespawnEntry>();
        logic = parameters?.GetValueOrDefault(RESPAWN_LOGIC_PARAM_KEY) as IVehicleRespawnLogic;
        method = parameters?.GetValueOrDefault(RESPAWN_METHOD_PARAM_KEY) is TransportRespawnMethod m ? m : TransportRespawnMethod.Legacy;
        if (_closeButton is not null) HudButtons.OnClick(_closeButton, Close);
        if (_respawnButton is not null) HudButtons.OnClick(_respawnButton, () => Respawn());
        if (_scrollListWrapper is not null)
        {
            _scrollListWrapper.Initialize();
            _scrollListWrapper.SetDataSource(new VehicleRespawnListAdapter(this));
        }
        if (_respawnPriceLabel is not null) _respawnPriceLabel.Text = NoPrice;
        _notificationLabel?.SceneObject.SetActive(false);
    }

    protected override void OnTick(float deltaTime)
    {
        // A timer at or below zero means no message is running. The tick that crosses zero hides
        // the label once, and later ticks leave here.
        if (notificationLeft <= 0f) return;
        notificationLeft -= deltaTime;
        if (notificationLeft <= 0f) _notificationLabel?.SceneObject.SetActive(false);
    }

    public void Select(PlayersVehicleListItemView row)
    {
        // A row that was never filled is ignored, and the earlier selection stays.
        if (row.Entry is null) return;
        // The old row loses its colour before the new one gains it, so tapping the selected row
        // again leaves it highlighted.
        selectedRow?.SetSelected(false, _unselectedColorSchemeKey);
        selectedRow = row;
        row.SetSelected(true, _selectedColorSchemeKey);
        // The entry is kept apart from the row, so refilling the row with another vehicle does not
        // change what Respawn brings.
        Selected = row.Entry;
        if (_respawnPriceLabel is not null) _respawnPriceLabel.Text = row.Entry.Price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The selected vehicle brought here; nothing happens without a selection.</summary>
    public VehicleRespawnResult? Respawn()
    {
        if (Selected is not { } entry) return null;
        // The terminal's own logic is used only for Legacy; the payphone, or a Legacy dialog
        // without logic, goes straight to the shared helper.
        var result = method == TransportRespawnMethod.Legacy && logic is not null ? logic.RespawnVehicle(entry) : VehicleRespawnHelper.RespawnAtPoint(entry);
        // NotEnoughMoney has no case: the dialog stays open without a text of its own, as the
        // wallet announces the shortage.
        switch (result)
        {
            case VehicleRespawnResult.Ok:
                Close();
                break;
            case VehicleRespawnResult.PlaceIsBusy:
                Notify(PlaceIsBusyKey);
                break;
            case VehicleRespawnResult.CollidersInRespawnZone:
                Notify(SomethingPreventsKey);
                break;
        }
        return result;
    }

    public string UnselectedColorKey => _unselectedColorSchemeKey;

    private void Notify(string key)
    {
        if (_notificationLabel is null) return;
        _notificationLabel.Text = LocalizationTable.Get(key);
        _notificationLabel.SceneObject.SetActive(true);
        // Each refusal restarts the full time: a second one after 1 second is shown for 3 more,
        // not 2.
        notificationLeft = NotificationSeconds;
    }

    private void Close()
    {
        // With the root already inactive there is nothing to close, so Hide and Release are
        // skipped.
        if (!Root.ActiveSelf) return;
        Hide();
        Release();
    }
}
