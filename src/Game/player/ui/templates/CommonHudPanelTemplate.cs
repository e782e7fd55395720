/*
 * Assembles the scene objects of the common HUD and hands their views to UiCommonHudPanel. Build
 * makes anchored groups for the vitals, the clock and the notification strip, and private helpers
 * fill them and connect labels, bars and icons to the view components. Positions are offsets from
 * the middle of the parent, so the sums with half a width or height place things against an edge.
 * Cards are built at one depth and their contents at three more.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Player.Ui.Common;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Player.Ui.Templates;

/// <summary>
/// Builds "CommonHudPanel": vitals at the top left, clock, date, temperature, level and money at the top right,
/// the notification strip sliding down at the top middle.
/// </summary>
public static class CommonHudPanelTemplate
{
    public const string Name = PlayerViewUiComponent.CommonHudPanelName;
    public const int StatsWidth = 560;
    public const int ClockWidth = 300;
    public const int StripWidth = 600;
    public const int StripHeight = 80;

    private const int Depth = 10;

    public static SceneObject Build()
    {
        var obj = new SceneObject(Name);
        obj.AddComponent<UiPanel>().Depth = HudStyle.CommonHudDepth;
        obj.AddComponent<UiWidget>().SetSize(1920, 1080);
        var panel = obj.AddComponent<UiCommonHudPanel>();
        panel.Root = obj;

        var topLeft = HudBuilder.Anchored(obj, "Vitals", UiPivot.TopLeft, StatsWidth, 150);
        panel.StatsView = BuildStats(topLeft);
        panel.FpsView = BuildFps(topLeft);

        // The extra 76 units hold the options button beside the clock card: the group is 376 wide,
        // and the 300 wide card takes its left part.
        var topRight = HudBuilder.Anchored(obj, "Clock", UiPivot.TopRight, ClockWidth + 76, 200);
        BuildClock(topRight, panel);
        // Half the group's size less half the button's puts the button in the top right corner:
        // its middle is at (156, 68) in a group reaching to (188, 100).
        panel.OptionsButton = HudBuilder.RoundButton(topRight, "OptionsButton", 64, Depth, (ClockWidth + 76) / 2f - 32f, 100f - 32f, glyph: UiSpriteLibrary.GlyphGear, keyHint: "Esc").SceneObject;

        panel.ResourceIncomeWidget = BuildIncomeStrip(HudBuilder.Anchored(obj, "Notifications", UiPivot.Top, StripWidth, StripHeight));
        // The pointer hangs on the panel itself and not on an anchored group, because it moves
        // over the whole screen.
        panel.NavMarkerWidget = Map.MapUiTemplates.BuildNavMarker(UiBuilder.Object("NavMarker", obj));
        return obj;
    }

    private static UiPlayerStatsView BuildStats(SceneObject group)
    {
        var obj = UiBuilder.Object("Stats", group);
        var stats = obj.AddComponent<UiPlayerStatsView>();
        // The group is 150 high and the card 84, so a middle at 75 - 42 = 33 brings the card's top
        // level with the group's.
        stats.PlayerLifeStatsView = LifeStats(obj, 0f, 75f - 42f, Depth);

        var oxygenObject = UiBuilder.Object("Oxygen", obj, 0f, -20f);
        var oxygen = oxygenObject.AddComponent<UiOxygenLevelView>();
        HudBuilder.Card(oxygenObject, "Card", StatsWidth, 40, Depth);
        HudBuilder.LocalizedText(oxygenObject, "Caption", "ui-hud_oxygen", HudStyle.CaptionSize, 60, 30, Depth + 3, UiTextAlignment.Left, -StatsWidth / 2f + 46f);
        // The bar is 450 wide around 36, so it runs from -189 to 261, clear of the caption, which
        // ends at -204.
        oxygen.CurrentLevelFilledSprite = HudBuilder.Bar(oxygenObject, "Level", StatsWidth - 110, 14, Depth + 3, HudStyle.Oxygen, 36f);
        stats.OxygenLevelView = oxygen;
        // The button stands outside the card: its middle is at 320 and its left edge at 292, 12
        // past the card's edge at 280.
        stats.CharacterStatsButton = HudBuilder.RoundButton(obj, "CharacterStatsButton", 56, Depth, StatsWidth / 2f + 40f, 75f - 42f, glyph: UiSpriteLibrary.GlyphInfo).SceneObject;
        return stats;
    }

    /// <summary>The card of the four vitals, each an icon, its value and a bar; the inventory screen shows one too.</summary>
    public static UiPlayerLifeStatsView LifeStats(SceneObject parent, float x, float y, int depth)
    {
        var lifeObject = UiBuilder.Object("LifeStats", parent, x, y);
        var life = lifeObject.AddComponent<UiPlayerLifeStatsView>();
        HudBuilder.Card(lifeObject, "Card", StatsWidth, 84, depth);
        // A quarter of the card, 140 units, for each vital; the factors -1.5 to 1.5 give the
        // middles -210, -70, 70 and 210.
        const float chip = StatsWidth / 4f;
        life.HealthView = Stat(lifeObject, "Health", -1.5f * chip, depth, icon => HudBuilder.Ui(lifeObject, "HealthIcon", UiSpriteLibrary.GlyphHeart, 40, 40, depth + 3, HudStyle.Text, x: icon.X, y: icon.Y));
        life.HungerView = Stat(lifeObject, "Hunger", -0.5f * chip, depth, icon => HudBuilder.ItemIcon(lifeObject, "HungerIcon", "icon_meat", 44, depth + 3, icon.X, icon.Y));
        life.ThirstView = Stat(lifeObject, "Thirst", 0.5f * chip, depth, icon => HudBuilder.ItemIcon(lifeObject, "ThirstIcon", "icon_water", 44, depth + 3, icon.X, icon.Y));
        life.SleepView = Stat(lifeObject, "Energy", 1.5f * chip, depth, icon => HudBuilder.Ui(lifeObject, "EnergyIcon", UiSpriteLibrary.GlyphStar, 40, 40, depth + 3, HudStyle.Text, x: icon.X, y: icon.Y));
        return life;
    }

    /// <summary>
    /// Builds one vital around x, with the icon to the left, the value to the right and the bar
    /// below. The caller's function makes the icon because some come from the glyphs and others
    /// from the item icons; it receives the place worked out here.
    /// </summary>
    private static UiChangingStatView Stat(SceneObject parent, string name, float x, int depth, Func<Vector2, UiSprite> icon)
    {
        var obj = UiBuilder.Object(name, parent);
        var view = obj.AddComponent<UiChangingStatView>();
        view.IconSprite = icon(new Vector2(x - 32f, 8f));
        // The label and the bar are children of the card's object and not of the view's own, so x
        // counts from the middle of the card. The bar spans 108 of the 140 units, which leaves 32
        // between neighbours.
        view.CurrentLevelLabel = HudBuilder.Text(parent, name + "Value", "0", HudStyle.ValueSize, 64, 40, depth + 3, UiTextAlignment.Left, x + 26f, 8f);
        view.ValueBar = HudBuilder.Bar(parent, name + "Bar", 108, 6, depth + 3, HudStyle.Text, x, -26f);
        return view;
    }

    private static UiFpsCounterView BuildFps(SceneObject group)
    {
        var obj = UiBuilder.Object("Fps", group);
        var fps = obj.AddComponent<UiFpsCounterView>();
        // With a width of 80 and a middle at -240, the label starts at the group's left edge,
        // -280.
        fps.FpsCountLabel = HudBuilder.Text(obj, "Label", string.Empty, 18, 80, 24, Depth + 3, UiTextAlignment.Left, -StatsWidth / 2f + 40f, -62f, HudStyle.TextDim);
        return fps;
    }

    private static void BuildClock(SceneObject group, UiCommonHudPanel panel)
    {
        // Shifted left by half of the 76 units kept for the button, the card runs from -188 to
        // 112.
        float x = -38f;
        var card = UiBuilder.Object("ClockCard", group, x, 100f - 56f);
        HudBuilder.Card(card, "Card", ClockWidth, 112, Depth);
        var time = card.AddComponent<UiGameTimeWidget>();
        time.TimeLabel = HudBuilder.Text(card, "Time", string.Empty, HudStyle.ClockSize, ClockWidth - 32, 52, Depth + 3, UiTextAlignment.Center, 0f, 20f);
        panel.GameTimeWidget = time;
        var dateObject = UiBuilder.Object("Date", card);
        var date = dateObject.AddComponent<UiGameDateWidget>();
        // Date and temperature share a row under the time: the date spans -130 to 20 and the
        // temperature 24 to 134, so widening either makes them overlap.
        date.DateLabel = HudBuilder.Text(dateObject, "Label", string.Empty, HudStyle.CaptionSize, 150, 30, Depth + 3, UiTextAlignment.Left, -ClockWidth / 2f + 95f, -30f, HudStyle.TextDim);
        panel.GameDateWidget = date;
        var temperatureObject = UiBuilder.Object("Temperature", card);
        var temperature = temperatureObject.AddComponent<UiGameTemperatureWidget>();
        temperature.TemperatureLabel = HudBuilder.Text(temperatureObject, "Label", string.Empty, HudStyle.CaptionSize, 110, 30, Depth + 3, UiTextAlignment.Right, ClockWidth / 2f - 71f, -30f, HudStyle.TextDim);
        panel.GameTemperatureWidget = temperature;

        // Counts down from the group's top at 100: the clock card's 112, the gap, then half of
        // this card's 72. A change to the clock card's height has to be made here too.
        var progress = UiBuilder.Object("Progress", group, x, 100f - 112f - HudStyle.Gap - 36f);
        HudBuilder.Card(progress, "Card", ClockWidth, 72, Depth);
        var level = progress.AddComponent<UiPlayerLevelView>();
        level.CurrentLevelLabel = HudBuilder.Text(progress, "Level", string.Empty, HudStyle.CaptionSize, 120, 30, Depth + 3, UiTextAlignment.Left, -ClockWidth / 2f + 76f, 12f);
        level.LevelStateSprite = HudBuilder.Bar(progress, "Experience", 120, 8, Depth + 3, HudStyle.Experience, -ClockWidth / 2f + 76f, -16f);
        panel.LevelView = level;
        var moneyObject = UiBuilder.Object("Money", progress);
        var money = moneyObject.AddComponent<UiMoneyAmountHudView>();
        HudBuilder.ItemIcon(moneyObject, "Icon", Inventory.Wallets.WalletIcons.Money, 40, Depth + 3, 24f);
        // The amount's right edge is at 134, in line with the temperature in the card above.
        money.AmountLabel = HudBuilder.Text(moneyObject, "Amount", "0", HudStyle.ValueSize, 96, 40, Depth + 3, UiTextAlignment.Right, ClockWidth / 2f - 64f);
        panel.MoneyView = money;
    }

    private static UiResourceIncomeWidget BuildIncomeStrip(SceneObject group)
    {
        var obj = UiBuilder.Object("Strip", group);
        // UiResourceIncomeWidget looks for a widget on its root and switches its alpha to show or
        // hide the strip.
        obj.AddComponent<UiWidget>().SetSize(StripWidth, StripHeight);
        var strip = obj.AddComponent<UiResourceIncomeWidget>();
        strip.ShownLocalPosition = Vector3.Zero;
        // The hidden place lies above the shown one by the strip's height and two margins, so the
        // strip comes down from the top. The card and labels are its children and move with it.
        strip.HiddenLocalPosition = new Vector3(0f, StripHeight + 2 * HudStyle.Margin, 0f);
        HudBuilder.Card(obj, "Card", StripWidth, StripHeight, Depth);
        // The wood icon is only a first sprite; an item message puts its own in, and a text
        // message switches the icon off.
        strip.ResourceIcon = HudBuilder.ItemIcon(obj, "Icon", "icon_wood", 56, Depth + 3, -StripWidth / 2f + 48f);
        strip.ResourceNameLabel = HudBuilder.Text(obj, "Name", string.Empty, HudStyle.ValueSize, 360, 40, Depth + 3, UiTextAlignment.Left, -StripWidth / 2f + 276f);
        strip.ResChangedAmount = HudBuilder.Text(obj, "Amount", string.Empty, HudStyle.ValueSize, 100, 40, Depth + 3, UiTextAlignment.Right, StripWidth / 2f - 70f);
        // The text shares the strip's middle with the item labels; this works because the widget
        // empties one kind when it fills the other.
        strip.CommonTextLabel = HudBuilder.Text(obj, "Text", string.Empty, HudStyle.ValueSize, StripWidth - 40, 40, Depth + 3, UiTextAlignment.Center);
        return strip;
    }
}
