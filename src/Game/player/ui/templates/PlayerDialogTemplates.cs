/*
 * Builds the level-up, after-death, character stats and not-enough-money dialogs, and the item
 * objects for rewards and stats. A dialog method first calls Card, which returns the root with its
 * dim and panel, and the card that holds the visible content. It then adds the view component to
 * the root, sets the view's Root, and hangs labels, grids and buttons on the card while storing in
 * the view the ones it works with. Texts that depend on the player are built empty. Positions are
 * offsets from the parent's centre, and a higher depth draws in front.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Player.Ui.Dialogs;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Player.Ui.Templates;

/// <summary>Builds the player's dialogs: a centred card over a dimmed screen, in the house style of the panels.</summary>
public static class PlayerDialogTemplates
{
    public const int Width = 760;
    public const int Height = 520;
    /// <summary>
    /// The pitch of the rewards grid. RewardItem draws its slot 12 smaller, at 108, which leaves
    /// the gap between neighbours.
    /// </summary>
    private const int RewardCell = 120;
    private const int StatRowHeight = 96;
    private const int StatsHeight = 840;

    public static SceneObject LevelUp()
    {
        var (obj, card) = Card(PlayerViewUiComponent.LevelUpDialogName, "ui-level_up");
        var view = obj.AddComponent<LevelUpDialogView>();
        view.Root = obj;
        // An opaque copy of the shared fill colour; HudStyle.Fill itself keeps its 0.6 alpha. The
        // badge reaches from y 72 to 168, just under the title's box, which ends at 176.
        HudBuilder.Ui(card, "LevelBadge", UiSpriteLibrary.Circle, 96, 96, 4, HudStyle.Fill with { A = 1f }, x: 0f, y: 120f);
        // One depth above the badge, so the number shows on it. It is empty until a level is
        // written through the view.
        view.LevelLabel = UiBuilder.Label(card, "Level", string.Empty, UiStyle.TitleSize, 90, 56, 5, alignment: UiTextAlignment.Center, y: 120f);
        UiBuilder.LocalizedLabel(card, "RewardsCaption", "ui-level_up_rewards", UiStyle.CaptionSize, Width - 2 * UiStyle.Padding, 30, 4,
            UiStyle.TextSecondary, UiTextAlignment.Center, y: 48f);
        // A 120 cell around y -20 takes the space from 40 to -80, between the caption above and
        // the hint, whose box starts at -85. A second row would run into them.
        var gridObject = UiBuilder.Object("Rewards", card, 0f, -20f);
        var grid = gridObject.AddComponent<UiGrid>();
        grid.CellWidth = RewardCell;
        grid.CellHeight = RewardCell;
        grid.Pivot = UiPivot.Center;
        view.Grid = grid;
        view.HintLabel = UiBuilder.LocalizedLabel(card, "Hint", "ui-level_up_hint", UiStyle.CaptionSize, Width - 2 * UiStyle.Padding, 30, 4,
            UiStyle.TextSecondary, UiTextAlignment.Center, y: -100f);
        // The y counts up from the card's lower edge: one padding, then half the button's height,
        // because positions are centres.
        view.OkButton = UiBuilder.Button(card, "OkButton", "ui-ok", 240, 4, y: -Height / 2f + UiStyle.Padding + UiStyle.ButtonHeight / 2f).GetSceneObject();
        return obj;
    }

    /// <summary>
    /// One cell of a rewards grid, with its root named after UiRewardWidget.TemplateName. The icon
    /// and count are handed to the widget, so they can be changed without searching the children.
    /// </summary>
    public static SceneObject RewardItem()
    {
        var obj = new SceneObject(UiRewardWidget.TemplateName);
        obj.AddComponent<UiWidget>().SetSize(RewardCell - 12, RewardCell - 12);
        var reward = obj.AddComponent<UiRewardWidget>();
        UiBuilder.Sprite(obj, "Slot", UiSpriteLibrary.Panel, RewardCell - 12, RewardCell - 12, 4, UiStyle.ListRow);
        reward.Icon = UiBuilder.Sprite(obj, "Icon", UiSpriteLibrary.GlyphStar, 64, 64, 5, null, UiSpriteType.Simple, y: 10f);
        // The box spans y -22 to -50, so it begins where the 64 high icon, centred at 10, ends.
        reward.CountLabel = UiBuilder.Label(obj, "Count", string.Empty, UiStyle.CaptionSize, RewardCell - 24, 28, 6, alignment: UiTextAlignment.Right, y: -36f);
        return obj;
    }

    public static SceneObject AfterDeath()
    {
        var (obj, card) = Card(UiAfterDeathDialog.TemplateName, "ui-after_death_title");
        var view = obj.AddComponent<UiAfterDeathDialog>();
        view.Root = obj;
        // Body lays its text out for the default card width, which this dialog keeps.
        Body(card, "ui-after_death_text");
        view.OkButton = UiBuilder.Button(card, "OkButton", "ui-ok", 240, 4, y: -Height / 2f + UiStyle.Padding + UiStyle.ButtonHeight / 2f).GetSceneObject();
        return obj;
    }

    public static SceneObject CharacterStats()
    {
        var (obj, card) = Card(UiCharacterStatsDialogView.TemplateName, "ui-character_stats_title", StatsHeight);
        var view = obj.AddComponent<UiCharacterStatsDialogView>();
        view.Root = obj;
        var gridObject = UiBuilder.Object("StatsGrid", card, 0f, StatsHeight / 2f - 110f);
        var grid = gridObject.AddComponent<UiGrid>();
        grid.Arrangement = UiGridArrangement.Vertical;
        grid.Pivot = UiPivot.Top;
        grid.CellWidth = Width - 2 * UiStyle.Padding;
        grid.CellHeight = StatRowHeight;
        // Rows put under the grid stay hidden for as long as this object is inactive.
        gridObject.SetActive(false);
        view.StatsGridPlacer = grid;
        view.CloseWindowButton = UiBuilder.Button(card, "CloseWindowButton", "ui-ok", 240, 4, y: -StatsHeight / 2f + UiStyle.Padding + UiStyle.ButtonHeight / 2f).GetSceneObject();
        return obj;
    }

    /// <summary>
    /// One row for a stat: icon at the left, name over progress text beside it, bar in the middle
    /// and level at the right. UpgradableStatView receives the parts that change; the background
    /// and the track stay fixed.
    /// </summary>
    public static SceneObject StatItem()
    {
        // The row is 8 lower than the grid's 96 cell, so stacked rows keep a gap of 8.
        const int width = Width - 2 * UiStyle.Padding, height = StatRowHeight - 8;
        var obj = new SceneObject(UpgradableStatView.TemplateName);
        obj.AddComponent<UiWidget>().SetSize(width, height);
        var row = obj.AddComponent<UpgradableStatView>();
        UiBuilder.Sprite(obj, "Background", UiSpriteLibrary.Panel, width, height, 4, UiStyle.ListRow);
        row.StatIcon = UiBuilder.Sprite(obj, "Icon", UiSpriteLibrary.GlyphStar, 44, 44, 5, null, UiSpriteType.Simple, x: -width / 2f + 36f);
        // The left edge is meant to be 80 in from the row's edge; 110 is half of the label's 220,
        // added because x is the centre. The progress text below uses the same sum, so both start
        // on one line.
        row.StatTitle = UiBuilder.Label(obj, "Title", string.Empty, UiStyle.BodySize, 220, 36, 5, x: -width / 2f + 80f + 110f, y: 10f);
        row.StatProgressInfo = UiBuilder.Label(obj, "ProgressInfo", string.Empty, UiStyle.CaptionSize, 220, 26, 5, UiStyle.TextSecondary, x: -width / 2f + 80f + 110f, y: -18f);
        row.StatLevelInfo = UiBuilder.Label(obj, "LevelInfo", string.Empty, UiStyle.BodySize, 140, 36, 5, alignment: UiTextAlignment.Right, x: width / 2f - 90f);
        UiBuilder.Sprite(obj, "Track", UiSpriteLibrary.Bar, 220, 14, 5, UiStyle.SliderTrack, x: 60f);
        // Same size and place as the track but one depth higher, so the unfilled part lets the
        // track show. A change to one needs the same change to the other.
        var fill = UiBuilder.Sprite(obj, "Progress", UiSpriteLibrary.Bar, 220, 14, 6, UiStyle.Accent, UiSpriteType.Filled, x: 60f);
        fill.FillDirection = UiFillDirection.Horizontal;
        row.StatProgressSprite = fill;
        return obj;
    }

    public static SceneObject NotEnoughMoney()
    {
        var (obj, card) = Card(UiNotEnoughMoneyDialog.TemplateName, "ui-not_enough_money_title");
        var view = obj.AddComponent<UiNotEnoughMoneyDialog>();
        view.Root = obj;
        Body(card, "ui-not_enough_money_text");
        float y = -Height / 2f + UiStyle.Padding + UiStyle.ButtonHeight / 2f;
        // At x -140 and 140, two 240 wide buttons span -260 to -20 and 20 to 260, which leaves 40
        // between them. The neutral colour sets this one apart from the button that leads to the
        // shop.
        view.OkButton = UiBuilder.Button(card, "OkButton", "ui-ok", 240, 4, UiStyle.Neutral, -140, y).GetSceneObject();
        view.GotoMoneyTabButton = UiBuilder.Button(card, "GotoMoneyTabButton", "ui-shop_to_the_shop", 240, 4, x: 140, y: y).GetSceneObject();
        return obj;
    }

    /// <summary>A dialog object over a dimmed screen with its card, shadow, frame and title.</summary>
    internal static (SceneObject Dialog, SceneObject Card) Card(string name, string titleKey, int width = Width, int height = Height)
    {
        var obj = new SceneObject(name);
        // The panel's depth places the whole dialog over the HUD panels; the depths used below
        // order the parts within it, from the dim at 0 to the title at 4.
        obj.AddComponent<UiPanel>().Depth = HudStyle.DialogDepth;
        // The dim is far larger than any screen, so it covers every aspect without anchors.
        var dim = UiBuilder.Sprite(obj, "Dim", UiSpriteLibrary.White, 8000, 8000, 0);
        dim.Color = Color.Black with { A = 0.55f };
        // Gives the dim a hit area, so a press beside the card lands on it.
        dim.SceneObject.AddComponent<UiCollider>();
        var card = UiBuilder.Object("Card", obj);
        card.AddComponent<UiWidget>().SetSize(width, height);
        // 80 larger than the card and 10 lower, so it shows 40 at the sides, 30 above and 50
        // below.
        UiBuilder.Sprite(card, "Shadow", UiSpriteLibrary.Shadow, width + 80, height + 80, 1, y: -10).Color = Color.Black with { A = 0.7f };
        UiBuilder.Sprite(card, "Background", UiSpriteLibrary.Panel, width, height, 2, UiStyle.PanelBackground);
        UiBuilder.Sprite(card, "Frame", UiSpriteLibrary.PanelFrame, width, height, 3, UiStyle.PanelFrame);
        UiBuilder.LocalizedLabel(card, "Title", titleKey, UiStyle.TitleSize, width - 2 * UiStyle.Padding, 56, 4, alignment: UiTextAlignment.Center,
            y: height / 2f - 56f);
        // Callers need both: the view goes on the dialog root, so that its Root covers the dim
        // too, and the content goes under the card.
        return (obj, card);
    }

    /// <summary>
    /// Uses the constant Width and not the card's real width, so it suits cards of the default
    /// size. The box spans y 120 to -80, between the title and the buttons.
    /// </summary>
    private static void Body(SceneObject card, string key) =>
        UiBuilder.LocalizedLabel(card, "Text", key, UiStyle.BodySize, Width - 2 * UiStyle.Padding, 200, 4, UiStyle.TextSecondary, UiTextAlignment.Center, y: 20f);

}
