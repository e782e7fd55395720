/*
 * Builds the widget trees for driving a boat in code and registers them by template name, so that
 * opening a panel by that name runs the matching builder. The helm's builder makes a 1920 by 1080
 * root, hangs anchored groups on it and stores each finished widget in a property of the panel
 * component, which later initialises and shows them. The outboard's panel comes from the builder
 * shared with the other vehicles. The private builders return the component the panel needs, not
 * the object that carries it.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Player.Ui.Templates;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Templates;
using Coastborne.Game.Vehicles.Ui;

namespace Coastborne.Game.Vehicles.Boats.Ui;

/// <summary>
/// The helm's panel (clock top left, mini-map top right, the fuel gauge bottom left, the rudder slider bottom
/// middle, the throttle slider and the buttons bottom right, the notification line at the top) and the outboard's panel.
/// </summary>
public static class BoatUiTemplates
{
    public const int Depth = DrivingUiTemplates.Depth;
    public const int Button = DrivingUiTemplates.Button;
    /// <summary>
    /// Length and thickness refer to the track's long and short side; the slider builder swaps them
    /// for a vertical track.
    /// </summary>
    public const int SliderLength = 420;
    public const int SliderThickness = 70;
    public const int KnobSize = 64;
    public const string FuelSlotName = "BoatFuelSlot";

    public static void RegisterAll()
    {
        // The same constant names the registration and the root object built for it, so the two
        // stay in step.
        UiTemplates.Register(PlayerBoatControlLogicComponent.ControlPanelTemplate, BuildControlPanel);
        // The shared builder takes arguments, so it is wrapped in a lambda; the slot name passed
        // here is the one the fuel slot is found by.
        UiTemplates.Register(BoatPlayerLogicComponent.InformationPanel, () => DrivingUiTemplates.BuildInformationPanel(BoatPlayerLogicComponent.InformationPanel, FuelSlotName));
    }

    public static SceneObject BuildControlPanel()
    {
        var obj = new SceneObject(PlayerBoatControlLogicComponent.ControlPanelTemplate);
        obj.AddComponent<UiPanel>().Depth = HudStyle.CommonHudDepth;
        obj.AddComponent<UiWidget>().SetSize(1920, 1080);
        var panel = obj.AddComponent<UiPlayerBoatControlPanel>();
        panel.Root = obj;
        // Each group is a direct child of the root, because its pivot is meant relative to the
        // whole screen.
        var topLeft = HudBuilder.Anchored(obj, "Vitals", UiPivot.TopLeft, CommonHudPanelTemplate.StatsWidth, 220);
        panel._gameTimeWidget = DrivingUiTemplates.BuildClock(topLeft);
        panel._minimapView = Player.Ui.Map.MapUiTemplates.BuildMinimap(HudBuilder.Anchored(obj, "Minimap", UiPivot.TopRight, 240, 240));
        panel._notificationsWidget = DrivingUiTemplates.BuildNotification(HudBuilder.Anchored(obj, "Notification", UiPivot.Top, 640, 60, HudStyle.Margin, 190));
        // The panel reads these properties through null checks, so a widget left unassigned here
        // would be missing from the HUD without an error.
        panel._boatInfoWidget = BuildFuelGauge(HudBuilder.Anchored(obj, "BoatStats", UiPivot.BottomLeft, 300, 90));
        panel._basicBoatControls = BuildControls(obj);
        return obj;
    }

    private static UiBoatHudInfoWidget BuildFuelGauge(SceneObject group)
    {
        var obj = UiBuilder.Object("Fuel", group);
        var gauge = obj.AddComponent<UiBoatHudInfoWidget>();
        HudBuilder.Card(obj, "Card", 300, 90, Depth);
        HudBuilder.ItemIcon(obj, "GasIcon", "icon_fuel", 44, Depth + 3, -110f, 0f);
        // The gauge's tick writes the tank's ratio into this sprite; without the assignment the
        // bar would stay at its built fill.
        gauge.FuelAmountFilledSprite = HudBuilder.Bar(obj, "Level", 190, 16, Depth + 3, HudStyle.Fill, 30f, 0f);
        return gauge;
    }

    private static BasicBoatControlsWidget BuildControls(SceneObject panel)
    {
        var obj = UiBuilder.Object("BasicBoatControls", panel);
        var view = obj.AddComponent<BasicBoatControlsWidget>();
        var rudder = HudBuilder.Anchored(panel, "RudderGroup", UiPivot.Bottom, SliderLength, SliderThickness + 40);
        // Anchored against the full-size panel first, then moved under the controls widget with
        // its pose kept: the group stays at its screen edge and still belongs to the widget's own
        // tree.
        rudder.Transform.SetParent(obj.Transform, keepWorldPose: true);
        view._turnAxis = Slider(rudder, "Rudder", "ui-boat_rudder", horizontal: true);
        const int columns = 3;
        // The width holds three button columns, the throttle track and 40 units of spare room; the
        // height is that of the upright throttle track.
        var buttons = HudBuilder.Anchored(panel, "BoatButtons", UiPivot.BottomRight, columns * (Button + HudStyle.Gap) + SliderThickness + 40, SliderLength);
        buttons.Transform.SetParent(obj.Transform, keepWorldPose: true);
        float step = Button + HudStyle.Gap;
        // Positions count from the group's centre: half the group's width to the left is its edge,
        // and half a step further in is the middle of the first column. The next buttons follow at
        // one and two steps.
        float x0 = -(columns * step + SliderThickness + 40) / 2f + step / 2f;
        // Half a button above the group's lower edge, so the buttons stand level with the foot of
        // the throttle track.
        float bottom = -SliderLength / 2f + Button / 2f;
        view._startStopEngineButton = HudBuilder.RoundButton(buttons, "Engine", Button, Depth, x0, bottom, captionKey: "ui-car_engine", keyHint: "F");
        view._rotateBoatToNormalButton = HudBuilder.RoundButton(buttons, "Level", Button, Depth, x0 + step, bottom, captionKey: "ui-boat_level", keyHint: "R").SceneObject;
        view._leaveBoatButton = HudBuilder.RoundButton(buttons, "Leave", Button, Depth, x0 + 2 * step, bottom, captionKey: "ui-boat_leave", keyHint: "E").SceneObject;
        // The group is 3 steps + 110 wide, so its right edge lies at 1.5 steps + 55. A 70-wide
        // track centred at 1.5 steps + 10 ends at 1.5 steps + 45, which leaves 10 units to that
        // edge and 30 to the button columns.
        var throttle = UiBuilder.Object("ThrottleGroup", buttons, (columns * step) / 2f + 10f, 0f);
        view._accelerationAxis = Slider(throttle, "Throttle", "ui-boat_throttle", horizontal: false);
        return view;
    }

    /// <summary>A track with a knob that springs back to the middle when let go.</summary>
    private static AxisSlideController Slider(SceneObject parent, string name, string captionKey, bool horizontal)
    {
        int width = horizontal ? SliderLength : SliderThickness;
        int height = horizontal ? SliderThickness : SliderLength;
        var obj = UiBuilder.Object(name, parent);
        var bounds = obj.AddComponent<UiWidget>();
        // The bounds are the track less one knob, since they limit the knob's centre. A horizontal
        // track of 420 by 70 gives 356 by 6: the centre may go 178 from the middle, and with the
        // knob's half width of 32 its rim meets the track's end at 210.
        bounds.SetSize(width - KnobSize, height - KnobSize);
        var controller = obj.AddComponent<AxisSlideController>();
        HudBuilder.Card(obj, "Track", width, height, Depth);
        controller.BackgroundSprite = HudBuilder.Ui(obj, "Glow", UiSpriteLibrary.Button, width, height, Depth + 1, HudStyle.Fill, UiSpriteType.Sliced);
        // Starts invisible; the controller holds the sprite and can raise its alpha.
        controller.BackgroundSprite.Alpha = 0f;
        UiBuilder.LocalizedLabel(obj, "Caption", captionKey, HudStyle.CaptionSize, width, 30, Depth + 2, UiStyle.TextSecondary, UiTextAlignment.Center,
            0f, height / 2f + 18f);
        var knobObject = UiBuilder.Object("Knob", obj);
        knobObject.AddComponent<UiWidget>().SetSize(KnobSize, KnobSize);
        knobObject.AddComponent<UiCollider>();
        HudBuilder.Ui(knobObject, "Face", UiSpriteLibrary.Circle, KnobSize, KnobSize, Depth + 3, HudStyle.ButtonFace);
        HudBuilder.Ui(knobObject, "Ring", UiSpriteLibrary.Ring, KnobSize, KnobSize, Depth + 4, HudStyle.ButtonRing);
        var knob = knobObject.AddComponent<AxisSliderSpriteControl>();
        knob.BoundsWidget = bounds;
        // Each slider moves along its long side, so exactly one of the two locks is set.
        knob.LockVerticalMovement = horizontal;
        knob.LockHorizontalMovement = !horizontal;
        controller.DragObject = knob;
        return controller;
    }
}
