/*
 * Builds the generator panel and the city power block and fills their views' properties with the
 * widgets. The generator panel is reached through its registered template name, while the city
 * block is also built directly by the plot panel. Bars are made of a track and a filled sprite on
 * top; they start empty, and the views set the fill and the texts later.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Ui;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Building.Ui;

/// <summary>The power views: the generator's panel in the inventory screen's right-hand block, and the plot panel's city-grid block.</summary>
public static class PowerUiTemplates
{
    public const string CityPowerStateTemplate = "CityElectricPowerSourceStateView";
    /// <summary>
    /// Ten above the inventory screen, and so above the plot panel's own depth, as both blocks are
    /// shown inside those screens.
    /// </summary>
    private const int Depth = InventoryScreenTemplates.Depth + 10;
    private const int BarWidth = 380;

    public static void RegisterAll()
    {
        UiTemplates.Register(UiElectricGeneratorView.TemplateName, GeneratorPanel);
        UiTemplates.Register(CityPowerStateTemplate, CityPowerState);
    }

    private static SceneObject GeneratorPanel()
    {
        var obj = new SceneObject(UiElectricGeneratorView.TemplateName);
        var view = obj.AddComponent<UiElectricGeneratorView>();
        UiBuilder.LocalizedLabel(obj, "SlotCaption", "ui-generator_fuel_slot", UiStyle.CaptionSize, BarWidth, 30, Depth, UiStyle.TextSecondary,
            UiTextAlignment.Center, 0f, 300f);
        // The slot comes from the inventory screen's template, so it brings its own controller,
        // which the view then takes from it.
        var slot = InventoryScreenTemplates.Slot<ItemHolderSlotViewController>("FuelSlot", Depth + 10);
        // Attached with its local pose kept; the position that follows is therefore relative to
        // the generator panel.
        slot.Transform.SetParent(obj.Transform, keepWorldPose: false);
        slot.Transform.LocalPosition = new System.Numerics.Vector3(0f, 210f, 0f);
        view.ItemHolderSlotView = slot.GetComponent<ItemHolderSlotViewController>();
        view.FillGeneratorButton = UiBuilder.Button(obj, "FillButton", "ui-generator_fill", 300, Depth + 4, y: 100f);
        (view.CurrentFuelLevelFillSprite, view.CurrentFuelLevelLabel) = Bar(obj, "Fuel", "ui-generator_fuel", -20f);
        (view.CurrentPowerLevelFillSprite, view.CurrentPowerLevelLabel) = Bar(obj, "Power", "ui-generator_power", -150f);
        return obj;
    }

    /// <summary>The city connection's state: used energy, its bar and the pay button; the plot panel holds one.</summary>
    public static SceneObject CityPowerState()
    {
        // Everything is placed around the block's own origin, so the caller can move the whole
        // block by its transform.
        var obj = new SceneObject(CityPowerStateTemplate);
        var view = obj.AddComponent<UiCityElectricPowerSourceStateView>();
        UiBuilder.LocalizedLabel(obj, "Caption", "ui-city_power", UiStyle.CaptionSize, BarWidth, 30, Depth, UiStyle.TextSecondary, UiTextAlignment.Center, 0f, 60f);
        UiBuilder.Sprite(obj, "Track", UiSpriteLibrary.Bar, BarWidth, 24, Depth, UiStyle.SliderTrack, y: 20f);
        // Same size and place as the track but one depth higher, so the filled share covers the
        // track from above.
        view.DebtProgressSprite = UiBuilder.Sprite(obj, "Fill", UiSpriteLibrary.Bar, BarWidth, 24, Depth + 1, UiStyle.Accent, UiSpriteType.Filled, y: 20f);
        view.DebtProgressSprite.FillAmount = 0f;
        view.DebtLabel = UiBuilder.Label(obj, "Debt", string.Empty, UiStyle.BodySize, BarWidth, 36, Depth + 2, alignment: UiTextAlignment.Center, y: -20f);
        // The key's text serves as a format string, so the view needs both the button and its
        // label.
        var pay = UiBuilder.Button(obj, "PayDebtButton", UiCityElectricPowerSourceStateView.PayDebtKey, 300, Depth + 4, y: -80f);
        view.PayDebtButton = pay.GetSceneObject();
        view.PayDebtButtonLabel = pay.MainLabel;
        // The label's text is a format the view fills with the debt.
        if (pay.MainLabel?.SceneObject.GetComponent<Engine.Ui.Localization.UiLocalize>() is { } localize) localize.Enabled = false;
        // Starts hidden, so a block without a source or debt offers nothing to pay until the
        // button is switched on.
        view.PayDebtButton.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Stacks a caption 40 above y, the bar at y and the figure 36 below. For the fuel bar at -20
    /// that is 20, -20 and -56; the power bar at -150 has its caption at -110, clear of the fuel
    /// figure.
    /// </summary>
    private static (UiSprite Fill, UiLabel Label) Bar(SceneObject parent, string name, string captionKey, float y)
    {
        UiBuilder.LocalizedLabel(parent, name + "Caption", captionKey, UiStyle.CaptionSize, BarWidth, 30, Depth, UiStyle.TextSecondary, UiTextAlignment.Left,
            0f, y + 40f);
        UiBuilder.Sprite(parent, name + "Track", UiSpriteLibrary.Bar, BarWidth, 24, Depth, UiStyle.SliderTrack, y: y);
        var fill = UiBuilder.Sprite(parent, name + "Fill", UiSpriteLibrary.Bar, BarWidth, 24, Depth + 1, UiStyle.Accent, UiSpriteType.Filled, y: y);
        // Empty until the view sets a level, so a full bar does not flash up first.
        fill.FillAmount = 0f;
        var label = UiBuilder.Label(parent, name + "Level", string.Empty, UiStyle.BodySize, BarWidth, 36, Depth + 2, alignment: UiTextAlignment.Right, y: y - 36f);
        return (fill, label);
    }
}
