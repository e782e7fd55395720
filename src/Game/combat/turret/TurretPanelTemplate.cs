/*
 * Builds the turret panel's widget tree and registers the builder under the key that
 * TurretViewComponent.OpenPanel passes as its custom panel. Build stacks the widgets by computed
 * heights and stores them in a TurretPanel component, which gives them their behaviour.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Player.Ui.Templates;
using Coastborne.Game.Ui;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Combat.Turret;

/// <summary>The turret's panel: the ammunition box above four target toggles and the upgrade button.</summary>
public static class TurretPanelTemplate
{
    /// <summary>
    /// The order is significant: caption i labels button i, and that index goes to the turret's
    /// logic. More entries than TurretPanel.ToggleButtons has slots would make Build fail with an
    /// index out of range.
    /// </summary>
    public static readonly string[] ToggleCaptions =
    {
        "ui-turret_kill_animal", "ui-turret_kill_predator_animal", "ui-turret_kill_humanoid", "ui-turret_kill_enemy_humanoid",
    };

    private const int Depth = InventoryScreenTemplates.Depth;
    private const float TopY = InventoryScreenTemplates.TopY;
    private const float FirstRowY = TopY - 200f;
    private const float RowStep = UiStyle.ButtonHeight + UiStyle.Gap;

    public static void Register() => UiTemplates.Register(TurretViewComponent.PanelTemplate, Build);

    private static SceneObject Build()
    {
        var obj = new SceneObject(TurretViewComponent.PanelTemplate);
        var view = obj.AddComponent<TurretPanel>();
        view.AmmoSlotsPanel = InventoryScreenTemplates.Grid(obj, "AmmoGrid", "ui-turret_ammo", 0f, TopY, 4);
        for (int i = 0; i < ToggleCaptions.Length; i++)
        {
            view.ToggleButtons[i] = UiBuilder.Button(obj, "Toggle" + i, ToggleCaptions[i], 300, Depth + 4,
                UiStyle.SafeAction, x: 0f, y: FirstRowY - i * RowStep);
        }
        // With four captions this is FirstRowY - 4 * RowStep, the next free row, less one more gap
        // to set the button apart.
        float upgradeY = FirstRowY - ToggleCaptions.Length * RowStep - UiStyle.Gap;
        view.UpgradeButton = UiBuilder.Button(obj, "UpgradeButton", "ui-turret_upgrade", 300, Depth + 4, y: upgradeY);
        // Shares the upgrade button's y, since TurretPanel shows only one of the two.
        view.UpgradeHintLabel = UiBuilder.LocalizedLabel(obj, "UpgradeHint", "ui-turret_upgrade_hint", UiStyle.CaptionSize, 520, UiStyle.ButtonHeight, Depth + 4,
            UiStyle.TextSecondary, Engine.Ui.Text.UiTextAlignment.Center, y: upgradeY);
        return obj;
    }
}
