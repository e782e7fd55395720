/*
 * Builds the widget trees of three dialogs in code and registers each builder under the name its
 * logic component opens it by. Each builder creates the dialog frame with its view component, adds
 * labels, bars and buttons, and stores them in the view's properties. The views then fill and
 * switch these widgets at run time, so a widget that is not assigned here stays unknown to its
 * view. Positions count from the dialog's centre with y upwards, and Depth is the base that each
 * widget's layer is offset from.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Stations.TireChanger;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Stations.Showroom.Ui;

/// <summary>The showroom's buy and sell dialogs and the tire changer's, under the names they are opened by.</summary>
public static class ShowroomUiTemplates
{
    /// <summary>
    /// The row in BuyDialog is centred for whatever count stands here, and each button is added to
    /// the colour widget's list.
    /// </summary>
    public const int ColorButtons = 4;
    private const int Depth = 1300;

    public static void RegisterAll()
    {
        // The methods themselves are passed, not their results, so registering builds no dialog.
        UiTemplates.Register(CarShowroomSellPointLogicComponent.DialogTemplate, BuyDialog);
        UiTemplates.Register(CarShowroomBuyPointLogicComponent.DialogTemplate, SellDialog);
        UiTemplates.Register(TireChangerLogicComponent.DialogTemplate, TireDialog);
    }

    private static SceneObject BuyDialog()
    {
        const int width = 900, height = 820;
        var view = ScreenParts.Dialog<UiBuyCarView>(CarShowroomSellPointLogicComponent.DialogTemplate, Depth, width, height, "car_showroom", null);
        var o = view.SceneObject;
        // Half the height is the upper edge, here 410, and the rows are set down from it: the name
        // lands at 290 and the price at 30.
        float top = height / 2f;
        view._carName = Line(o, "CarName", top - 120, UiStyle.Accent);
        // Row hands back a bar only for measures; power and tank keep theirs so that the view can
        // set the fill amount.
        view._enginePowerLabel = Row(o, "EnginePower", "ui-car_engine_power", top - 200, out var power);
        view._enginePowerFilledSprite = power;
        view._fuelTankVolumeLabel = Row(o, "FuelTank", "ui-car_fuel_tank", top - 260, out var tank);
        view._fuelTankVolumeFilledSprite = tank;
        // Tyre types and price are plain text, so Row yields no bar and the out value is dropped.
        view._wheelTypesLabel = Row(o, "WheelTypes", "ui-car_wheel_types", top - 320, out _);
        view._priceLabel = Row(o, "Price", "ui-car_price", top - 380, out _);
        var colors = UiBuilder.Object("BodyColorWidget", o, 0f, top - 480);
        var widget = colors.AddComponent<UiSelectCarBodyColorWidget>();
        // The widget is given its own scene object as root, the same one that the colour buttons
        // are parented to.
        widget.Root = colors;
        const int size = 84;
        for (int i = 0; i < ColorButtons; i++)
        {
            // Centres the row on its parent: with four buttons the factors are -1.5, -0.5, 0.5 and
            // 1.5, each times the button size plus the gap. Changing the count keeps the row
            // centred.
            float x = (i - (ColorButtons - 1) * 0.5f) * (size + UiStyle.Gap);
            var button = UiBuilder.Object("ColorButton" + i, colors, x, 0f);
            button.AddComponent<UiWidget>().SetSize(size, size);
            // The button is assembled by hand instead of through TextButton, so it needs its own
            // size and collider.
            button.AddComponent<UiCollider>();
            var background = UiBuilder.Sprite(button, "Background", UiSpriteLibrary.Button, size, size, Depth + 4, UiStyle.Neutral);
            // The swatch is 64 wide on an 84 button and one depth step higher, which leaves a 10
            // unit rim of the background visible around it.
            var icon = UiBuilder.Sprite(button, "Swatch", UiSpriteLibrary.White, size - 20, size - 20, Depth + 5);
            // Buttons are added from left to right, so the list index matches the number in the
            // button's name.
            widget._colorButtons.Add((button, background, icon));
        }
        view._bodyColorWidget = widget;
        float bottom = ScreenParts.BottomRow(height);
        // Shares the buy button's x of -200 and sits 70 above its row, so the balance reads as
        // belonging to that button.
        view._bankAccountMoneyAmountLabel = UiBuilder.Label(o, "AccountAmount", string.Empty, UiStyle.BodySize, 300, 40, Depth + 4, UiStyle.TextSecondary,
            UiTextAlignment.Center, -200, bottom + 70);
        view._buyByBankAccountButton = ScreenParts.TextButton(o, "BuyCarButton", "ui-buy", 360, -200, bottom);
        view._closeWindowButton = ScreenParts.TextButton(o, "CloseButton", "ui-close", 300, 220, bottom, UiStyle.Neutral);
        return o;
    }

    /// <summary>
    /// Lays out two alternatives in one frame: a placeholder for an empty zone, and a content group
    /// with the price and the sell button. Both texts stand at y 40, so they are meant for the view
    /// to show one at a time.
    /// </summary>
    private static SceneObject SellDialog()
    {
        const int width = 900, height = 520;
        var view = ScreenParts.Dialog<UiSellCarView>(CarShowroomBuyPointLogicComponent.DialogTemplate, Depth, width, height, "car_sell_point", null);
        var o = view.SceneObject;
        float bottom = ScreenParts.BottomRow(height);
        view._noCarInZonePlaceholder = UiBuilder.LocalizedLabel(o, "NoCarInZone", "ui-car_sell_no_car", UiStyle.BodySize, width - 2 * UiStyle.Padding, 44, Depth + 4,
            UiStyle.TextSecondary, UiTextAlignment.Center, 0, 40).SceneObject;
        // Groups what belongs to a sale under one object, so the view can switch price and sell
        // button together.
        var content = UiBuilder.Object("SellContent", o);
        view._sellContentWidget = content;
        view._priceLabel = UiBuilder.Label(content, "PriceInfo", string.Empty, UiStyle.BodySize, width - 2 * UiStyle.Padding, 44, Depth + 4, UiStyle.Accent,
            UiTextAlignment.Center, y: 40);
        view._sellCarButton = ScreenParts.TextButton(content, "SellCarButton", "ui-sell", 360, -200, bottom);
        // Parented to the dialog and not to the content group, so it stays available when that
        // group is switched off.
        view._closeWindowButton = ScreenParts.TextButton(o, "CloseButton", "ui-close", 300, 220, bottom, UiStyle.Neutral);
        return o;
    }

    private static SceneObject TireDialog()
    {
        const int width = 760, height = 520;
        var view = ScreenParts.Dialog<TireChangerDialogView>(TireChangerLogicComponent.DialogTemplate, Depth, width, height, "tire_changer", null);
        var o = view.SceneObject;
        UiBuilder.Sprite(o, "ConditionTrack", UiSpriteLibrary.Bar, 440, 18, Depth + 3, UiStyle.SliderTrack, y: 80f);
        // Same size and place as the track but one depth step higher, so the unfilled part of the
        // bar shows the track beneath.
        var bar = UiBuilder.Sprite(o, "ConditionBar", UiSpriteLibrary.Bar, 440, 18, Depth + 4, UiStyle.Accent, UiSpriteType.Filled, y: 80f);
        bar.FillDirection = UiFillDirection.Horizontal;
        view.ConditionBar = bar;
        view.ConditionLabel = UiBuilder.Label(o, "ConditionLabel", string.Empty, UiStyle.BodySize, 300, 40, Depth + 4, UiStyle.TextPrimary, UiTextAlignment.Center, 0f, 30f);
        view.PriceLabel = UiBuilder.Label(o, "PriceLabel", string.Empty, UiStyle.BodySize, 300, 40, Depth + 4, UiStyle.Accent, UiTextAlignment.Center, 0f, -20f);
        // The view gets the scene object, not the label, because the text is fixed and only its
        // visibility has to change.
        view.NoWheelsLabel = UiBuilder.LocalizedLabel(o, "NoWheelsLabel", "ui-tire_changer_no_wheel", UiStyle.BodySize, width - 2 * UiStyle.Padding, 44, Depth + 4,
            UiStyle.TextSecondary, UiTextAlignment.Center, 0f, 30f).SceneObject;
        float bottom = ScreenParts.BottomRow(height);
        view.RepairButton = ScreenParts.TextButton(o, "RepairWheelButton", "ui-repair", 320, -180, bottom);
        view.CloseButton = ScreenParts.TextButton(o, "CloseButton", "ui-close", 300, 200, bottom, UiStyle.Neutral);
        return o;
    }

    /// <summary>
    /// The text starts empty and is written by the view; the fixed 800 width fits inside the 900
    /// wide buy dialog.
    /// </summary>
    private static UiLabel Line(SceneObject o, string name, float y, string color) =>
        UiBuilder.Label(o, name, string.Empty, UiStyle.HeadingSize, 800, 50, Depth + 4, color, UiTextAlignment.Center, y: y);

    /// <summary>A caption on the left, the value in the middle and, for a measure, a bar to its right.</summary>
    private static UiLabel Row(SceneObject o, string name, string captionKey, float y, out UiSprite? fill)
    {
        UiBuilder.LocalizedLabel(o, name + "Caption", captionKey, UiStyle.BodySize, 300, 40, Depth + 4, UiStyle.TextSecondary, UiTextAlignment.Left, -250, y);
        var value = UiBuilder.Label(o, name + "Label", string.Empty, UiStyle.BodySize, 160, 40, Depth + 4, UiStyle.TextPrimary, UiTextAlignment.Center, 20, y);
        fill = null;
        // The row's name decides whether a bar is made, besides naming the child objects. Renaming
        // one of these two rows at its call without changing this test would leave the view's fill
        // sprite null.
        if (name is "EnginePower" or "FuelTank")
        {
            UiBuilder.Sprite(o, name + "Track", UiSpriteLibrary.Bar, 240, 16, Depth + 3, UiStyle.SliderTrack, x: 250f, y: y);
            fill = UiBuilder.Sprite(o, name + "Fill", UiSpriteLibrary.Bar, 240, 16, Depth + 4, UiStyle.Accent, UiSpriteType.Filled, x: 250f, y: y);
            fill.FillDirection = UiFillDirection.Horizontal;
        }
        return value;
    }
}
