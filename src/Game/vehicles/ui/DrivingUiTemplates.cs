/*
 * Builds the scene trees for the driving panel and for the bonnet's panel in code, and hands the
 * created labels, sprites and buttons to the widgets that drive them. RegisterAll stores one
 * builder per template name. BuildControlPanel then anchors groups to the screen edges and passes
 * them to helpers, which add a widget, fill its references and return it for the panel to keep.
 * Positions are offsets from the parent's centre with y pointing up, so much of the arithmetic
 * turns an edge into a centre. Texts start empty, because the widgets write them later.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Player.Ui.Common;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.Player.Ui.Templates;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Vehicles.Ui;

/// <summary>
/// The driving panel (vitals and clock top left, mini-map top right, speed, rpm, fuel, warnings and R N D bottom
/// left, the car's buttons bottom right, the radio strip and the notification line at the top) and the bonnet's panel.
/// </summary>
public static class DrivingUiTemplates
{
    /// <summary>
    /// Base layer of the driving panel. Cards and round buttons sit on it, texts, icons and bars at
    /// Depth + 3, the radio's inner buttons at Depth + 4 and the gear ring at Depth + 6. A new
    /// element placed on a card needs a higher value than the card, or the two compete for the same
    /// layer.
    /// </summary>
    public const int Depth = 10;
    public const int StatsWidth = 420;
    public const int StatsHeight = 190;
    public const int Button = HudStyle.SmallButtonSize;
    /// <summary>
    /// Distance between the centres of neighbouring buttons, which is one button's side plus the
    /// gap. Rows and columns both use it, so a grid of n columns is given n * ButtonStep of width.
    /// </summary>
    public const int ButtonStep = Button + HudStyle.Gap;
    public const int RadioWidth = 520;

    /// <summary>The radio strip's button that folds its panel out (scripts tap it by this name).</summary>
    public const string ShowButtonName = "RadioShowButton";

    /// <summary>
    /// Has to run before either template is asked for by name. The keys are the same constants the
    /// builders give their root objects as names, so a template and the object built from it share
    /// one name.
    /// </summary>
    public static void RegisterAll()
    {
        UiTemplates.Register(PlayerCarControlLogicComponent.ControlPanelTemplate, BuildControlPanel);
        UiTemplates.Register(SimpleCarPlayerLogicComponent.InformationPanel, BuildInformationPanel);
    }

    /// <summary>
    /// Assembles the whole driving panel and returns its root. The UiPlayerCarControlPanel on the
    /// root receives one reference per part, so a part that is built but not assigned here would be
    /// on screen without the panel knowing of it.
    /// </summary>
    public static SceneObject BuildControlPanel()
    {
        var obj = new SceneObject(PlayerCarControlLogicComponent.ControlPanelTemplate);
        obj.AddComponent<UiPanel>().Depth = HudStyle.CommonHudDepth;
        obj.AddComponent<UiWidget>().SetSize(1920, 1080);
        var panel = obj.AddComponent<UiPlayerCarControlPanel>();
        panel.Root = obj;

        var topLeft = HudBuilder.Anchored(obj, "Vitals", UiPivot.TopLeft, CommonHudPanelTemplate.StatsWidth, 220);
        // The group is 220 high, so its top edge is at 110 and the life stats are centred 42 below
        // it, at y = 68. The clock takes the lower part of the same group.
        panel._lifeStatsView = CommonHudPanelTemplate.LifeStats(topLeft, 0f, 110f - 42f, Depth);
        panel._gameTimeWidget = BuildClock(topLeft);
        panel._minimapView = Player.Ui.Map.MapUiTemplates.BuildMinimap(HudBuilder.Anchored(obj, "Minimap", UiPivot.TopRight, 240, 240));

        // The height is the stats card, one gap and one button row. BuildStats and BuildGearSwitch
        // repeat this sum to find the group's top and bottom edges, so all three places must
        // change together.
        var bottomLeft = HudBuilder.Anchored(obj, "CarStats", UiPivot.BottomLeft, StatsWidth, StatsHeight + Button + HudStyle.Gap);
        panel._mainStatsWidget = BuildStats(bottomLeft);
        panel._gearSwitchView = BuildGearSwitch(bottomLeft);
        panel._baseControlsWidget = BuildControls(obj);
        // The fire truck's and the garbage truck's buttons are built in the same group and cover
        // the same area, so they can be read only while no more than one of the two widgets is
        // displayed. The width of four steps comes from the fire truck's row of four aiming
        // buttons.
        var jobs = HudBuilder.Anchored(obj, "JobButtons", UiPivot.Right, 4 * ButtonStep, 2 * ButtonStep, HudStyle.Margin, 60);
        panel._fireTruckCarControlsWidget = BuildFireTruckControls(jobs);
        panel._trashCarControlsWidget = BuildTrashControls(jobs);
        panel._radioCarControlsWidget = BuildRadio(HudBuilder.Anchored(obj, "Radio", UiPivot.Top, RadioWidth, 150));
        panel._notificationsWidget = BuildNotification(HudBuilder.Anchored(obj, "Notification", UiPivot.Top, 640, 60, HudStyle.Margin, 190));
        panel._navMarkerWidget = Player.Ui.Map.MapUiTemplates.BuildNavMarker(UiBuilder.Object("NavMarker", obj));
        panel._truckCargoInformationWidget = Cargo.Ui.TruckCargoUiTemplates.Offer(obj);
        panel._currentTruckCargoInformationWidget = Cargo.Ui.TruckCargoUiTemplates.Carried(obj);
        panel._truckCargoUnloadWidget = Cargo.Ui.TruckCargoUiTemplates.Unload(obj);
        return obj;
    }

    public static UiGameTimeWidget BuildClock(SceneObject group)
    {
        // Puts the 220 by 72 card flush in the group's lower left corner: half the card's width in
        // from the left edge and half its height up from the bottom edge. The -110 assumes a group
        // 220 high, so a caller with another height would get the clock off that corner.
        var card = UiBuilder.Object("Clock", group, -CommonHudPanelTemplate.StatsWidth / 2f + 110f, -110f + 36f);
        HudBuilder.Card(card, "Card", 220, 72, Depth);
        var time = card.AddComponent<UiGameTimeWidget>();
        time.TimeLabel = HudBuilder.Text(card, "Time", string.Empty, HudStyle.ValueSize, 200, 44, Depth + 3, UiTextAlignment.Center);
        return time;
    }

    private static CarMainStatsWidget BuildStats(SceneObject group)
    {
        // Half the group's height is its top edge. Centring MainStats StatsHeight / 2 below that
        // makes the card fill the upper part and leaves exactly one gap above the gear buttons.
        float top = (StatsHeight + Button + HudStyle.Gap) / 2f;
        var obj = UiBuilder.Object("MainStats", group, 0f, top - StatsHeight / 2f);
        var stats = obj.AddComponent<CarMainStatsWidget>();
        HudBuilder.Card(obj, "Card", StatsWidth, StatsHeight, Depth);
        // Left content edge, 24 inside the card: -210 + 24 = -186. The speed and rpm labels are
        // StatsWidth - 48 = 372 wide and centred, so they start at -186 too, and the 40 wide icons
        // reach the same edge by being centred at left + 20.
        float left = -StatsWidth / 2f + 24f;
        stats._speedLabel = HudBuilder.Text(obj, "Speed", string.Empty, HudStyle.ClockSize, StatsWidth - 48, 52, Depth + 3, UiTextAlignment.Left, 0f, 54f);
        stats._rpmLabel = HudBuilder.Text(obj, "Rpm", string.Empty, HudStyle.ValueSize, StatsWidth - 48, 40, Depth + 3, UiTextAlignment.Left, 0f, 8f);
        stats._gasIcon = HudBuilder.ItemIcon(obj, "GasIcon", "icon_fuel", 40, Depth + 3, left + 20f, -40f);
        // The bar is 310 wide and centred at 30, so it runs from -125 to 185. That clears the fuel
        // icon, which ends at -146, and stays inside the card's right edge at 210.
        stats._gasLevelFilledSprite = HudBuilder.Bar(obj, "Fuel", StatsWidth - 110, 14, Depth + 3, HudStyle.Fill, 30f, -40f);
        stats._engineIcon = HudBuilder.ItemIcon(obj, "EngineIcon", "icon_car_repair_kit", 40, Depth + 3, left + 20f, -80f);
        stats._tireIcon = HudBuilder.ItemIcon(obj, "TireIcon", "icon_car_wheel_road", 40, Depth + 3, left + 72f, -80f);
        return stats;
    }

    private static UiCarGearSwitchView BuildGearSwitch(SceneObject group)
    {
        // Centres the row half a button above the group's bottom edge, below the card that
        // BuildStats puts at the top.
        float y = -(StatsHeight + Button + HudStyle.Gap) / 2f + Button / 2f;
        var obj = UiBuilder.Object("GearSwitch", group, 0f, y);
        var view = obj.AddComponent<UiCarGearSwitchView>();
        // Centre of the first button, chosen so that its left edge lines up with the stats card's
        // left edge. Neutral and Drive follow at one and two steps, and the gear card takes the
        // fourth place with 10 units of extra space.
        float x = -StatsWidth / 2f + Button / 2f;
        view._transmissionReverseButton = HudBuilder.RoundButton(obj, "Reverse", Button, Depth, x, 0f, captionKey: "ui-car_gear_r", keyHint: "1");
        view._transmissionNeutralButton = HudBuilder.RoundButton(obj, "Neutral", Button, Depth, x + ButtonStep, 0f, captionKey: "ui-car_gear_n", keyHint: "2");
        view._transmissionDriveButton = HudBuilder.RoundButton(obj, "Drive", Button, Depth, x + 2 * ButtonStep, 0f, captionKey: "ui-car_gear_d", keyHint: "3");
        // The ring is 10 units larger than a button and drawn above all three, so it frames a
        // button instead of covering its face. No position is given here, so it starts at the
        // row's centre.
        view._transmissionSelector = HudBuilder.Ui(obj, "Selector", UiSpriteLibrary.Ring, Button + 10, Button + 10, Depth + 6, HudStyle.Fill).SceneObject;
        var gearCard = UiBuilder.Object("Gear", obj, x + 3 * ButtonStep + 10f, 0f);
        HudBuilder.Card(gearCard, "Card", 76, Button, Depth);
        view._currentGearLabel = HudBuilder.Text(gearCard, "Label", string.Empty, HudStyle.ClockSize, 70, 52, Depth + 3, UiTextAlignment.Center);
        return view;
    }

    private static BasicCarControlsWidget BuildControls(SceneObject panel)
    {
        // The group's width and the first column's centre both come from this count. A sixth
        // column would need it raised, otherwise the added buttons would fall outside the anchored
        // group.
        const int columns = 5;
        var group = HudBuilder.Anchored(panel, "CarButtons", UiPivot.BottomRight, columns * ButtonStep, 3 * ButtonStep);
        var obj = UiBuilder.Object("BasicControls", group);
        var view = obj.AddComponent<BasicCarControlsWidget>();
        // Centre of column 0, half a step in from the group's left edge. With five columns this is
        // -2.5 + 0.5 = -2 steps, so Column(0) to Column(4) give -2, -1, 0, 1 and 2 steps and the
        // grid is centred on the group. The three rows lie at plus one, zero and minus one step in
        // the same way.
        float x0 = -columns * ButtonStep / 2f + ButtonStep / 2f;
        float Column(int i) => x0 + i * ButtonStep;
        float top = ButtonStep, middle = 0f, bottom = -ButtonStep;
        view._leftTurnSignalButton = HudBuilder.RoundButton(obj, "LeftSignal", Button, Depth, Column(0), top, glyph: UiSpriteLibrary.ArrowLeft, keyHint: "Z");
        view._emergencyStopButton = HudBuilder.RoundButton(obj, "Hazard", Button, Depth, Column(1), top, glyph: UiSpriteLibrary.GlyphStar, keyHint: "V");
        view._rightTurnSignalButton = HudBuilder.RoundButton(obj, "RightSignal", Button, Depth, Column(2), top, glyph: UiSpriteLibrary.ArrowRight, keyHint: "X");
        view._carLightsButton = HudBuilder.RoundButton(obj, "Lights", Button, Depth, Column(3), top, captionKey: "ui-car_lights", keyHint: "L");
        view._openSettingsButton = HudBuilder.RoundButton(obj, "Settings", Button, Depth, Column(4), top, glyph: UiSpriteLibrary.GlyphGear, keyHint: "Esc");
        view._startStopEngineButton = HudBuilder.RoundButton(obj, "Engine", Button, Depth, Column(0), middle, captionKey: "ui-car_engine", keyHint: "F");
        view._handbrakeButton = HudBuilder.RoundButton(obj, "Handbrake", Button, Depth, Column(1), middle, glyph: UiSpriteLibrary.GlyphLock, keyHint: "R");
        // Finds the lock glyph by its child name, so this depends on RoundButton naming that child
        // "Glyph". If the name differs, the lookup gives null and the handbrake button is left
        // without an icon sprite, with no error raised.
        view._handbrakeButton.IconSprite = view._handbrakeButton.SceneObject.FindChild("Glyph")?.GetComponent<UiSprite>();
        view._signalButton = HudBuilder.RoundButton(obj, "Horn", Button, Depth, Column(2), middle, captionKey: "ui-car_horn", keyHint: "H");
        view._doFuelButton = HudBuilder.RoundButton(obj, "Refuel", Button, Depth, Column(3), middle, captionKey: "ui-car_refuel");
        view._leaveCarButton = HudBuilder.RoundButton(obj, "Exit", Button, Depth, Column(4), middle, captionKey: "ui-car_exit", keyHint: "E");
        view._leftTurnButton = HudBuilder.RoundButton(obj, "SteerLeft", Button, Depth, Column(0), bottom, glyph: UiSpriteLibrary.ArrowLeft, keyHint: "A");
        view._rightTurnButton = HudBuilder.RoundButton(obj, "SteerRight", Button, Depth, Column(1), bottom, glyph: UiSpriteLibrary.ArrowRight, keyHint: "D");
        view._rearMoveButton = HudBuilder.RoundButton(obj, "Back", Button, Depth, Column(2), bottom, glyph: UiSpriteLibrary.ArrowDown, keyHint: "S");
        view._brakeButton = HudBuilder.RoundButton(obj, "Brake", Button, Depth, Column(3), bottom, captionKey: "ui-car_brake", keyHint: "Space");
        view._accelerationButton = HudBuilder.RoundButton(obj, "Accelerate", Button, Depth, Column(4), bottom, glyph: UiSpriteLibrary.ArrowUp, keyHint: "W");
        return view;
    }

    /// <summary>Job, beacons and gun over the four aiming buttons (J K turn, U N reach).</summary>
    private static FireTruckCarControlsWidget BuildFireTruckControls(SceneObject group)
    {
        var obj = UiBuilder.Object("FireTruckControls", group);
        var view = obj.AddComponent<FireTruckCarControlsWidget>();
        // Four columns centred on the group lie at -1.5, -0.5, 0.5 and 1.5 steps, and two rows at
        // plus and minus half a step. The upper row fills three of the columns, and the four
        // aiming buttons fill the lower one. The widget keeps scene objects and not button
        // controllers, hence the SceneObject at the end of each assignment.
        float x0 = -1.5f * ButtonStep, top = ButtonStep / 2f, bottom = -ButtonStep / 2f;
        view._activateJobButton = HudBuilder.RoundButton(obj, "FiremanJob", Button, Depth, x0, top, captionKey: "ui-fireman_job", keyHint: "T").SceneObject;
        view._emergencyLightingButton = HudBuilder.RoundButton(obj, "Beacons", Button, Depth, x0 + ButtonStep, top, captionKey: "ui-beacons", keyHint: "Y").SceneObject;
        view._waterGunSwitch = HudBuilder.RoundButton(obj, "WaterGun", Button, Depth, x0 + 2 * ButtonStep, top, captionKey: "ui-water_gun", keyHint: "G").SceneObject;
        view._waterGunTurnLeft = HudBuilder.RoundButton(obj, "GunLeft", Button, Depth, x0, bottom, glyph: UiSpriteLibrary.ArrowLeft, keyHint: "J").SceneObject;
        view._waterGunTurnRight = HudBuilder.RoundButton(obj, "GunRight", Button, Depth, x0 + ButtonStep, bottom, glyph: UiSpriteLibrary.ArrowRight, keyHint: "K").SceneObject;
        view._waterGunTurnUp = HudBuilder.RoundButton(obj, "GunFarther", Button, Depth, x0 + 2 * ButtonStep, bottom, glyph: UiSpriteLibrary.ArrowUp, keyHint: "U").SceneObject;
        view._waterGunTurnDown = HudBuilder.RoundButton(obj, "GunNearer", Button, Depth, x0 + 3 * ButtonStep, bottom, glyph: UiSpriteLibrary.ArrowDown, keyHint: "N").SceneObject;
        return view;
    }

    /// <summary>The body's fill gauge over the empty-can and unload buttons.</summary>
    private static TrashCarControlsWidget BuildTrashControls(SceneObject group)
    {
        var obj = UiBuilder.Object("TrashTruckControls", group);
        var view = obj.AddComponent<TrashCarControlsWidget>();
        // The card and the gauge share one centre, and the gauge is 30 narrower, which leaves 15
        // units of card at either end. Moving one means moving the other by the same amount.
        HudBuilder.Card(obj, "Card", 3 * ButtonStep, 40, Depth, 0f, ButtonStep / 2f + 10f);
        view._bodyLoadSensorFillLevelSprite = HudBuilder.Bar(obj, "BodyLoad", 3 * ButtonStep - 30, 14, Depth + 3, HudStyle.Fill, 0f, ButtonStep / 2f + 10f);
        view._collectGarbageButton = HudBuilder.RoundButton(obj, "CollectGarbage", Button, Depth, -ButtonStep / 2f, -ButtonStep / 2f + 10f, captionKey: "ui-collect_garbage", keyHint: "G").SceneObject;
        view._unloadGarbageButton = HudBuilder.RoundButton(obj, "UnloadGarbage", Button, Depth, ButtonStep / 2f, -ButtonStep / 2f + 10f, captionKey: "ui-unload_garbage", keyHint: "U").SceneObject;
        return view;
    }

    private static RadioCarControlsWidget BuildRadio(SceneObject group)
    {
        var obj = UiBuilder.Object("RadioControls", group, 0f, 40f);
        var view = obj.AddComponent<RadioCarControlsWidget>();
        // Centred half its own width from the strip's left edge, so the 64 wide button covers -260
        // to -196. The card beside it is 440 wide and centred at 40, covering -180 to 260, which
        // leaves 16 units between them and ends flush with the strip.
        view._showButton = HudBuilder.RoundButton(obj, ShowButtonName, 64, Depth, -RadioWidth / 2f + 32f, 0f, glyph: UiSpriteLibrary.GlyphPlay);
        view._showButtonBack = view._showButton.BackgroundSprite;
        HudBuilder.Card(obj, "Card", RadioWidth - 80, 64, Depth, 40f, 0f);
        view._label = HudBuilder.Text(obj, "Station", string.Empty, HudStyle.CaptionSize, 260, 60, Depth + 3, UiTextAlignment.Left, -40f, 0f);
        // Needed because RadioCarControlsWidget adds a line break and a second line to the station
        // name while the radio is disabled.
        view._label.Multiline = true;
        // The station and switch buttons have their own parent so that the show button can fold
        // them away together while the station name stays. They are 56 wide and 62 apart, at x =
        // 90, 152 and 214, and lie above the card they overlap.
        var sub = UiBuilder.Object("SubPanel", obj);
        view._subRoot = sub;
        view._radioPreviousStationButton = HudBuilder.RoundButton(sub, "Previous", 56, Depth + 4, RadioWidth / 2f - 170f, 0f, glyph: UiSpriteLibrary.ArrowLeft, keyHint: "8");
        view._radioSwitchButton = HudBuilder.RoundButton(sub, "Switch", 56, Depth + 4, RadioWidth / 2f - 108f, 0f, glyph: UiSpriteLibrary.GlyphPlay, keyHint: "O");
        view._switchButtonBack = view._radioSwitchButton.BackgroundSprite;
        view._radioNextStationButton = HudBuilder.RoundButton(sub, "Next", 56, Depth + 4, RadioWidth / 2f - 46f, 0f, glyph: UiSpriteLibrary.ArrowRight, keyHint: "9");
        // A separate root lets the widget hide the track line without touching the strip. Its 40
        // high card is centred 52 below the main one, so its top at -32 meets the main card's
        // bottom edge.
        var track = UiBuilder.Object("TrackInfo", obj, 40f, -52f);
        view._trackInfoRoot = track;
        HudBuilder.Card(track, "Card", RadioWidth - 80, 40, Depth);
        view._trackInfoLabel = HudBuilder.Text(track, "Label", string.Empty, HudStyle.CaptionSize, RadioWidth - 100, 34, Depth + 3, UiTextAlignment.Center);
        return view;
    }

    public static NotificationWidget BuildNotification(SceneObject group)
    {
        // The line is created 400 units above its group's centre and not at the group's own place,
        // so it has to be moved down before it shows there.
        var obj = UiBuilder.Object("Line", group, 0f, 400f);
        var widget = obj.AddComponent<NotificationWidget>();
        HudBuilder.Card(obj, "Card", 640, 60, Depth);
        widget.Label = HudBuilder.Text(obj, "Text", string.Empty, HudStyle.CaptionSize, 610, 50, Depth + 3, UiTextAlignment.Center);
        return widget;
    }

    /// <summary>
    /// Registration passes this method as a builder without arguments, as it does with
    /// BuildControlPanel. Default values on the other overload would not serve, since C# ignores
    /// them when it converts a method to a delegate.
    /// </summary>
    public static SceneObject BuildInformationPanel() => BuildInformationPanel(SimpleCarPlayerLogicComponent.InformationPanel, "FuelSlot");

    /// <summary>The bonnet's or the outboard's panel: the name, the tank with its slot and fill button, the engine with its kit slot.</summary>
    public static SceneObject BuildInformationPanel(string panelName, string fuelSlotName)
    {
        const int depth = InventoryScreenTemplates.Depth + 10;
        const int barWidth = 380;
        var obj = new SceneObject(panelName);
        var view = obj.AddComponent<UiPlayerCarInformationWidget>();

        // The whole name box acts as the rename button, which is why this object carries a size
        // and a collider of its own and is itself assigned as _renameButton further down.
        var nameObject = UiBuilder.Object("VehicleName", obj, 0f, 330f);
        nameObject.AddComponent<UiWidget>().SetSize(barWidth, 56);
        nameObject.AddComponent<UiCollider>();
        var name = nameObject.AddComponent<UiPlayerVehicleNameWidget>();
        UiBuilder.Sprite(nameObject, "Background", UiSpriteLibrary.Button, barWidth, 56, depth, UiStyle.SliderTrack, UiSpriteType.Sliced);
        name._playerCarNameLabel = UiBuilder.Label(nameObject, "Name", string.Empty, UiStyle.BodySize, barWidth - 20, 46, depth + 1, alignment: UiTextAlignment.Center);
        name._renameButton = nameObject;
        view.VehicleNameWidget = name;

        var tankObject = UiBuilder.Object("FuelTank", obj, 0f, 170f);
        var tank = tankObject.AddComponent<UiPlayerCarFuelTankWidget>();
        UiBuilder.LocalizedLabel(tankObject, "Caption", "ui-car_fuel_tank", UiStyle.CaptionSize, barWidth, 30, depth, UiStyle.TextSecondary, UiTextAlignment.Left, 0f, 90f);
        // The slot is centred 50 in from the left edge, at x = -140. The bar is 260 wide and
        // centred at 60, so it runs from -70 to 190 and ends on the panel's right edge. The engine
        // section repeats the same numbers to keep both sections aligned.
        tank._fuelSlotViewController = Slot(tankObject, fuelSlotName, depth, -barWidth / 2f + 50f, 20f);
        (tank._fuelTankAmountSprite, tank._fuelTankAmountLabel) = Bar(tankObject, "Fuel", barWidth - 120, depth, 60f, 40f);
        tank._fillButton = UiBuilder.Button(tankObject, "FillButton", "ui-car_fill_tank", 240, depth + 4, x: 60f, y: -20f);
        view._fuelTankWidget = tank;

        var engineObject = UiBuilder.Object("Engine", obj, 0f, -60f);
        var engine = engineObject.AddComponent<UiPlayerCarEngineWidget>();
        UiBuilder.LocalizedLabel(engineObject, "Caption", "ui-car_engine_condition", UiStyle.CaptionSize, barWidth, 30, depth, UiStyle.TextSecondary, UiTextAlignment.Left, 0f, 90f);
        engine._repairSlotViewController = Slot(engineObject, "RepairSlot", depth, -barWidth / 2f + 50f, 20f);
        // Three sprites of equal size and place are stacked: the track, the repaired level above
        // it and the present condition on top. The repaired level is therefore visible only where
        // it goes beyond the condition. With a condition of 0.4 and a repaired level of 0.7, the
        // 260 wide bar shows the accent colour up to 104 and the secondary colour from there to
        // 182.
        UiBuilder.Sprite(engineObject, "ConditionTrack", UiSpriteLibrary.Bar, barWidth - 120, 24, depth, UiStyle.SliderTrack, x: 60f, y: 40f);
        var repaired = UiBuilder.Sprite(engineObject, "Repaired", UiSpriteLibrary.Bar, barWidth - 120, 24, depth + 1, UiStyle.TextSecondary, UiSpriteType.Filled, x: 60f, y: 40f);
        repaired.FillDirection = UiFillDirection.Horizontal;
        engine._repairEngineConditionSprite = repaired;
        var condition = UiBuilder.Sprite(engineObject, "Condition", UiSpriteLibrary.Bar, barWidth - 120, 24, depth + 2, UiStyle.Accent, UiSpriteType.Filled, x: 60f, y: 40f);
        condition.FillDirection = UiFillDirection.Horizontal;
        engine._engineConditionSprite = condition;
        engine._repairButton = UiBuilder.Button(engineObject, "RepairButton", "ui-car_repair_engine", 240, depth + 4, x: 60f, y: -20f);
        view._engineWidget = engine;
        return obj;
    }

    private static ItemHolderSlotViewController Slot(SceneObject parent, string name, int depth, float x, float y)
    {
        // Ten layers above the section's base, which puts the slot over the bars, labels and
        // buttons that use at most depth + 4.
        var slot = InventoryScreenTemplates.Slot<ItemHolderSlotViewController>(name, depth + 10);
        slot.Transform.SetParent(parent.Transform, keepWorldPose: false);
        // Set after the slot has its parent, because the offset is measured from that parent.
        slot.Transform.LocalPosition = new Vector3(x, y, 0f);
        // The template call above was made for this very controller type, so the component is
        // expected to be there and the result is not checked for null.
        return slot.GetComponent<ItemHolderSlotViewController>()!;
    }

    /// <summary>
    /// Stacks a track, a horizontally filled sprite and a label, and returns the two parts that
    /// change. The fill starts at 0, so the bar looks empty until the widget sets a level. The
    /// label is centred 34 below the bar: half the bar (12) plus half the label (18) leaves 4 units
    /// between them.
    /// </summary>
    private static (UiSprite Fill, UiLabel Label) Bar(SceneObject parent, string name, int width, int depth, float x, float y)
    {
        UiBuilder.Sprite(parent, name + "Track", UiSpriteLibrary.Bar, width, 24, depth, UiStyle.SliderTrack, x: x, y: y);
        var fill = UiBuilder.Sprite(parent, name + "Fill", UiSpriteLibrary.Bar, width, 24, depth + 1, UiStyle.Accent, UiSpriteType.Filled, x: x, y: y);
        fill.FillDirection = UiFillDirection.Horizontal;
        fill.FillAmount = 0f;
        var label = UiBuilder.Label(parent, name + "Level", string.Empty, UiStyle.BodySize, width, 36, depth + 2, alignment: UiTextAlignment.Right, x: x, y: y - 34f);
        return (fill, label);
    }
}
