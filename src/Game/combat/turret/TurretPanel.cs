/*
 * Binds the widgets of one turret's panel to that turret's logic component. OnInit takes the
 * turret entity from the parameters, attaches the clicks, hands the ammunition inventory to the
 * slot grid and subscribes to the logic's model-view events; OnRelease ends that subscription.
 * Clicks go to the logic and the toggle colours are then read back from its data, while the
 * upgrade button follows the UpgradeStateChanged event. The widgets must be assigned before
 * OnInit, because clicks are attached there.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;
using Coastborne.Game.Inventory.Ui.Items;

namespace Coastborne.Game.Combat.Turret;

/// <summary>The turret's block in the inventory screen: its ammunition box, four target toggles and the upgrade button.</summary>
public sealed class TurretPanel : UiBaseWidgetView, IModelViewEventListener
{
    public const string UnselectedColorKey = "item_holder_unselected";
    public const string SelectedColorKey = "item_holder_selected";

    private TurretLogicComponent? logic;
    private Color unselected;
    private Color selected;

    public InventorySlotsPanel? AmmoSlotsPanel { get; set; }

    public UiBackgroundAndLabelButton?[] ToggleButtons { get; } = new UiBackgroundAndLabelButton?[4];

    public UiBackgroundAndLabelButton? UpgradeButton { get; set; }

    /// <summary>Where the upgrade button stands while it is hidden: how to make it appear.</summary>
    public Engine.Ui.UiLabel? UpgradeHintLabel { get; set; }

    public TurretLogicComponent? Logic => logic;

    protected override void OnInit(UiParams? parameters)
    {
        // A missing parameter or a model that is not an EntityController gives null. The panel
        // then has no logic: clicks do nothing, the toggles look unselected and the upgrade button
        // is hidden.
        var turret = parameters is not null && parameters.TryGetValue(TurretViewComponent.ModelParameter, out var model) ? model as EntityController : null;
        logic = turret?.GetLogicComponent<TurretLogicComponent>();
        unselected = ColorSchemeManager.GetColor(UnselectedColorKey);
        selected = ColorSchemeManager.GetColor(SelectedColorKey);
        for (int i = 0; i < ToggleButtons.Length; i++)
        {
            // The lambda needs its own copy: the loop variable is shared by all passes, so a
            // captured i would be 4 at every click.
            int index = i;
            HudButtons.OnClick(ToggleButtons[i]?.GetSceneObject(), () => OnToggle(index));
        }
        HudButtons.OnClick(UpgradeButton?.GetSceneObject(), () => logic?.Upgrade());
        var ammo = logic?.AmmoInventory;
        AmmoSlotsPanel?.Init(this, ammo is null ? new UiParams() : UiParams.With(InventorySlotsPanel.InventoryParameter, ammo));
        logic?.ModelViewSource.AddListener(this);
        // Asks the logic for the starting state; later changes arrive through OnModelViewEvent.
        ShowUpgrade(logic?.CanUpgrade() ?? false);
        RefreshToggles();
    }

    protected override void OnShow()
    {
        AmmoSlotsPanel?.Show();
        RefreshToggles();
    }

    protected override void OnRelease() => logic?.ModelViewSource.RemoveListener(this);

    public void OnToggle(int index)
    {
        logic?.ToggleTargetType(index);
        RefreshToggles();
    }

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        if (name == TurretLogicComponent.UpgradeStateChanged && payload is bool canUpgrade) ShowUpgrade(canUpgrade);
    }

    private void ShowUpgrade(bool canUpgrade)
    {
        // Button and hint take opposite states, so they never show together.
        UpgradeButton?.GetSceneObject().SetActive(canUpgrade);
        UpgradeHintLabel?.SceneObject.SetActive(!canUpgrade);
    }

    public void RefreshToggles()
    {
        for (int i = 0; i < ToggleButtons.Length; i++)
        {
            if (ToggleButtons[i]?.BackgroundSprite is not { } background) continue;
            // Comparing with true makes missing logic or data count as off.
            background.Color = logic?.Data?.IsToggleOn(i) == true ? selected : unselected;
        }
    }
}
