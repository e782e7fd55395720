/*
 * Builds the car service panel and its widgets in code. RegisterAll registers Panel under the same
 * name that the service passes when it opens its panel. Each builder creates the objects and
 * assigns them to the view's properties, which the view then works with, so a part left unassigned
 * is simply absent for it. The three car widgets are made from the same card, bar and label
 * helpers, whose positions are relative to the card.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens.Ingame;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Stations.CarService.Ui;

/// <summary>
/// The car service's panel and the repair and refuel widgets, which any service that repairs or refuels a parked
/// car puts on its own panel.
/// </summary>
public static class CarServiceUiTemplates
{
    /// <summary>
    /// Base for the draw depths. Card backgrounds add 3, their contents 5 or 6 and the notice 30
    /// and 31, so their order among themselves holds if the base moves.
    /// </summary>
    public const int Depth = 1120;
    public const int WidgetWidth = 520;
    public const int WidgetHeight = 300;

    /// <summary>
    /// Passes the method itself, so no panel is built at this point.
    /// </summary>
    public static void RegisterAll() => UiTemplates.Register(CarServiceLogicComponent.PanelTemplate, Panel);

    public static SceneObject Panel()
    {
        var obj = new SceneObject(CarServiceLogicComponent.PanelTemplate);
        obj.AddComponent<UiPanel>().Depth = Depth;
        obj.AddComponent<UiWidget>().SetSize(1920, 1080);
        var panel = obj.AddComponent<CarServiceUiPanel>();
        panel.Root = obj;
        // Far larger than the 1920 by 1080 root and fully opaque, so it also covers the area
        // beyond the root's edges.
        var backdrop = UiBuilder.Sprite(obj, "Backdrop", UiSpriteLibrary.White, 8000, 8000, 0);
        backdrop.Color = new Color(0.05f, 0.07f, 0.1f, 1f);
        backdrop.SceneObject.AddComponent<UiCollider>();
        UiBuilder.LocalizedLabel(obj, "Header", "car_service", UiStyle.TitleSize, 1000, 56, Depth + 2, UiStyle.Accent, UiTextAlignment.Center, 0f, 430f);
        // The cards are 520 wide and centred at -300 and 300, so they span -560 to -40 and 40 to
        // 560, with a gap of 80 between them. Widening them by more than 80 makes them overlap.
        panel.EngineRepairUiWidget = EngineWidget(obj, -300f, 80f);
        panel.SuspensionRepairUiWidget = SuspensionWidget(obj, 300f, 80f);
        // Shares the cards' height on the screen, which works because Refresh hides both widgets
        // whenever it shows this label.
        panel.NoCarLabel = UiBuilder.LocalizedLabel(obj, "NoCarLabel", "ui-car_service_no_car", UiStyle.HeadingSize, 1000, 60, Depth + 2, UiStyle.TextSecondary,
            UiTextAlignment.Center, 0f, 80f).SceneObject;
        // The cards end at 80 - 150 = -70 and the buttons sit at -380, so the notice at -200 falls
        // between them.
        panel.NotificationsWidget = Notice(obj, -200f);
        panel.RespawnButton = UiBuilder.Button(obj, "RespawnButton", "ui-respawn_vehicle", 360, Depth + 4, UiStyle.Neutral, -220f, -380f).GetSceneObject();
        panel.CloseButton = UiBuilder.Button(obj, "CloseButton", "ui-close", 300, Depth + 4, UiStyle.Neutral, 220f, -380f).GetSceneObject();
        return obj;
    }

    public static EngineRepairUiWidget EngineWidget(SceneObject parent, float x, float y)
    {
        var obj = Card(parent, "EngineRepairWidget", "ui-engine", x, y);
        var widget = obj.AddComponent<EngineRepairUiWidget>();
        widget.Root = obj;
        widget.ConditionBar = Bar(obj);
        widget.ConditionLabel = ConditionLabel(obj);
        widget.PriceLabel = PriceLabel(obj);
        // The button gets no action here; the same holds for the other widgets' buttons, so their
        // views have to attach one.
        widget.RepairButton = UiBuilder.Button(obj, "RepairEngineButton", "ui-repair", 260, Depth + 6, y: -100f).GetSceneObject();
        return widget;
    }

    public static SuspensionRepairUiWidget SuspensionWidget(SceneObject parent, float x, float y)
    {
        var obj = Card(parent, "SuspensionRepairWidget", "ui-wheels", x, y);
        var widget = obj.AddComponent<SuspensionRepairUiWidget>();
        widget.Root = obj;
        widget.ConditionBar = Bar(obj);
        widget.ConditionLabel = ConditionLabel(obj);
        widget.PriceLabel = PriceLabel(obj);
        var icon = UiBuilder.Sprite(obj, "CurrencyIcon", Inventory.Wallets.WalletIcons.Dollars, 34, 34, Depth + 6, null, UiSpriteType.Simple, x: 10f, y: -40f);
        // The icon's sprite name is looked up in the item icon atlas, so the atlas has to be set
        // on the sprite as well.
        icon.Atlas = UiAtlasLibrary.Get(Core.Utils.ItemIconHelper.DefaultAtlasName);
        widget.CurrencyIcon = icon.SceneObject;
        // Lies almost on the condition label, at 20 against 15, so the texts would overlap if both
        // were shown with content.
        widget.NoWheelsLabel = UiBuilder.LocalizedLabel(obj, "NoWheelsLabel", "ui-car_service_no_wheels", UiStyle.BodySize, WidgetWidth - 40, 40, Depth + 6,
            UiStyle.TextSecondary, UiTextAlignment.Center, 0f, 20f).SceneObject;
        widget.RepairButton = UiBuilder.Button(obj, "RepairWheelsButton", "ui-repair", 260, Depth + 6, y: -100f).GetSceneObject();
        return widget;
    }

    public static GasStationUiWidget GasStationWidget(SceneObject parent, float x, float y)
    {
        // Uses the same helpers as the repair widgets, so a change to the card, bar or labels
        // shows in all three.
        var obj = Card(parent, "GasStationWidget", "ui-gas_station", x, y);
        var widget = obj.AddComponent<GasStationUiWidget>();
        widget.Root = obj;
        widget.ConditionBar = Bar(obj);
        widget.ConditionLabel = ConditionLabel(obj);
        widget.PriceLabel = PriceLabel(obj);
        widget._refuelButton = UiBuilder.Button(obj, "RefuelButton", "ui-refuel", 260, Depth + 6, y: -100f).GetSceneObject();
        return widget;
    }

    public static UiNotificationWidget Notice(SceneObject parent, float y)
    {
        var obj = UiBuilder.Object("NotificationWidget", parent, 0f, y);
        var widget = obj.AddComponent<UiNotificationWidget>();
        widget.Root = obj;
        // The box is a child of the widget's own object: Root is the outer object, while
        // RootWidget is the sized box holding the background and text.
        var box = UiBuilder.Object("Notice", obj);
        var root = box.AddComponent<UiWidget>();
        root.SetSize(760, 52);
        UiBuilder.Sprite(box, "Background", UiSpriteLibrary.Panel, 760, 52, Depth + 30, UiStyle.TooltipBackground);
        // At 730 by 42 inside a 760 by 52 box, the text keeps a margin of 15 at the sides and 5
        // above and below.
        widget.NotificationTextLabel = UiBuilder.Label(box, "Text", string.Empty, UiStyle.BodySize, 730, 42, Depth + 31, UiStyle.Accent, UiTextAlignment.Center);
        widget.RootWidget = root;
        return widget;
    }

    private static SceneObject Card(SceneObject parent, string name, string titleKey, float x, float y)
    {
        var obj = UiBuilder.Object(name, parent, x, y);
        obj.AddComponent<UiWidget>().SetSize(WidgetWidth, WidgetHeight);
        UiBuilder.Sprite(obj, "Background", UiSpriteLibrary.Panel, WidgetWidth, WidgetHeight, Depth + 3, UiStyle.TooltipBackground);
        UiBuilder.LocalizedLabel(obj, "Title", titleKey, UiStyle.HeadingSize, WidgetWidth - 40, 48, Depth + 6, UiStyle.Accent, UiTextAlignment.Center, 0f, 110f);
        return obj;
    }

    private static UiSprite Bar(SceneObject obj)
    {
        // The track has the bar's size and place but lies one depth lower, so it shows where the
        // bar is not filled. Only the bar is returned, since the track does not change.
        UiBuilder.Sprite(obj, "ConditionTrack", UiSpriteLibrary.Bar, 400, 16, Depth + 5, UiStyle.SliderTrack, y: 50f);
        var bar = UiBuilder.Sprite(obj, "ConditionBar", UiSpriteLibrary.Bar, 400, 16, Depth + 6, UiStyle.Accent, UiSpriteType.Filled, y: 50f);
        bar.FillDirection = UiFillDirection.Horizontal;
        return bar;
    }

    private static UiLabel ConditionLabel(SceneObject obj) =>
        UiBuilder.Label(obj, "ConditionLabel", string.Empty, UiStyle.BodySize, 200, 36, Depth + 6, UiStyle.TextPrimary, UiTextAlignment.Center, 0f, 15f);

    /// <summary>
    /// Left-aligned, so a longer price grows to the right, away from the currency icon of the
    /// wheels card.
    /// </summary>
    private static UiLabel PriceLabel(SceneObject obj) =>
        UiBuilder.Label(obj, "PriceLabel", string.Empty, UiStyle.BodySize, 200, 36, Depth + 6, UiStyle.Accent, UiTextAlignment.Left, 40f, -40f);
}
