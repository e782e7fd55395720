/*
 * Builds the arcade game's whole panel in code and wires the created objects into the components
 * that drive it. RegisterAll hands Panel to the template registry; Panel makes the root and the
 * shared parts, then calls one builder for each of the three screens and stores the widgets they
 * return. The builders only place objects and fill in references; showing, hiding and updating are
 * left to the widgets. Coordinates are offsets from the parent's centre with y upwards, and widget
 * depths are counted from the panel's own Depth so that overlapping parts stack in a fixed order.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Arcade.Views;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Arcade.Ui;

/// <summary>
/// "BrickwavePanel", laid out for 1920 × 1080 UI units: an opaque backdrop, the title and the close button above,
/// and the three screens: the menu, the game around the field's picture, and the finish.
/// </summary>
public static class BrickwaveUiTemplates
{
    public const int Depth = 300;
    public const string StartButton = "BrickwaveStartButton";
    public const string AgainButton = "BrickwaveAgainButton";
    public const string ActionButton = "BrickwaveActionButton";
    public const string CloseButton = "BrickwaveCloseButton";
    public const string FieldName = "BrickwaveField";

    /// <summary>The field's picture on screen, keeping the texture's 2 : 3.</summary>
    public const int FieldWidth = 600;
    /// <summary>
    /// 900 is 600 × 3 / 2, the ratio of the stage's 512 × 768 texture, so changing one side alone
    /// would stretch the picture.
    /// </summary>
    public const int FieldHeight = 900;

    private static readonly Color Night = new(0.03f, 0.04f, 0.09f, 1f);
    private static readonly Color Neon = new(0.45f, 0.9f, 1f, 1f);
    private static readonly Color Life = new(1f, 0.35f, 0.45f, 1f);

    /// <summary>
    /// Passes the method itself, not a finished object, so nothing is built at registration and
    /// each call of Panel gives a separate tree.
    /// </summary>
    public static void RegisterAll() => UiTemplates.Register(BrickwaveMainGamePanel.TemplateName, Panel);

    public static SceneObject Panel()
    {
        var obj = new SceneObject(BrickwaveMainGamePanel.TemplateName);
        obj.AddComponent<UiPanel>().Depth = Depth;
        obj.AddComponent<UiWidget>().SetSize(1920, 1080);
        // Added before the screens are built, because the lines below store their results in its
        // fields.
        var panel = obj.AddComponent<BrickwaveMainGamePanel>();
        panel.Root = obj;
        // At 8000 × 8000 it reaches far past the 1920 × 1080 layout, so a screen of another shape
        // shows no gap at the edges; depth 0 keeps it under everything placed at Depth + 1 and
        // higher.
        var backdrop = UiBuilder.Sprite(obj, "Backdrop", UiSpriteLibrary.White, 8000, 8000, 0);
        backdrop.Color = Night;
        backdrop.SceneObject.AddComponent<UiCollider>();
        var title = UiBuilder.Label(obj, "Title", "BRICKWAVE", UiStyle.TitleSize, 800, 56, Depth + 2, UiStyle.Accent, UiTextAlignment.Center, 0f, 500f);
        title.Color = Neon;
        panel._closeButton = UiBuilder.IconButton(obj, CloseButton, UiSpriteLibrary.GlyphClose, 80, Depth + 2, UiStyle.Neutral, 880f, 480f);
        // The three screens share the panel's centre and overlap, so they depend on the panel
        // showing one at a time.
        panel._mainMenuWidget = Menu(obj);
        panel._brickwaveGameWidget = Game(obj);
        panel._finishGameWidget = Finish(obj);
        // Depth + 6 puts the notice over the buttons at Depth + 4 and the figures at Depth + 2,
        // whichever screen is behind it.
        var notice = UiBuilder.LocalizedLabel(obj, "InsertCashNotice", BrickwaveMainGamePanel.InsertCashKey, UiStyle.HeadingSize, 1000, 48, Depth + 6, UiStyle.Accent,
            UiTextAlignment.Center, 0f, -330f);
        panel._notificationWidget = notice.SceneObject;
        return obj;
    }

    private static BrickwaveMainMenuWidget Menu(SceneObject parent)
    {
        var obj = UiBuilder.Object("MainMenu", parent);
        var widget = obj.AddComponent<BrickwaveMainMenuWidget>();
        widget._hiScoreLabel = Figure(obj, "HiScore", "ui-brickwave_hi_score", 0f, 200f, UiStyle.TitleSize);
        widget._playerCashLabel = Figure(obj, "Cash", "ui-brickwave_cash", 0f, 90f, UiStyle.HeadingSize);
        widget._gameCostLabel = Figure(obj, "Price", "ui-brickwave_price", 0f, -30f, UiStyle.HeadingSize);
        widget._startButtonGo = UiBuilder.Button(obj, StartButton, "ui-brickwave_start", 360, Depth + 4, UiStyle.SafeAction, 0f, -180f).GetSceneObject();
        // Lies at almost the same height as the start button, -150 against -180, so the two would
        // cover each other if both were active. The widget gets a reference to each and can switch
        // between them.
        widget._outOfOrderLabel = UiBuilder.LocalizedLabel(obj, "OutOfOrder", "ui-brickwave_out_of_order", UiStyle.HeadingSize, 900, 48, Depth + 2, UiStyle.Accent,
            UiTextAlignment.Center, 0f, -150f).SceneObject;
        UiBuilder.LocalizedLabel(obj, "Controls", "ui-brickwave_controls", UiStyle.CaptionSize, 1400, 32, Depth + 2, UiStyle.TextSecondary, UiTextAlignment.Center, 0f, -420f);
        return widget;
    }

    private static BrickwaveGameWidget Game(SceneObject parent)
    {
        var obj = UiBuilder.Object("Game", parent);
        var widget = obj.AddComponent<BrickwaveGameWidget>();
        // 16 units larger than the picture each way and centred on the same y of -20, which leaves
        // a border of 8 on every side. It is one depth below the picture, which would otherwise be
        // hidden. Its top edge is at -20 + 458 = 438, just under the title, whose lower edge is at
        // 500 - 28 = 472.
        var frame = UiBuilder.Sprite(obj, "FieldFrame", UiSpriteLibrary.White, FieldWidth + 16, FieldHeight + 16, Depth + 1, y: -20f);
        frame.Color = Neon;
        var field = UiBuilder.Object(FieldName, obj, 0f, -20f);
        var picture = field.AddComponent<UiTexture>();
        picture.SetSize(FieldWidth, FieldHeight);
        picture.Depth = Depth + 2;
        // Only the picture's place and size are set here; no texture is assigned, so the widget
        // has to supply the one to show.
        widget._gameFieldView = picture;
        // A child of the field object, so the touch area stays centred on the picture if the field
        // is moved.
        var touch = UiBuilder.Object("BrickwaveTouchPanel", field);
        var area = touch.AddComponent<UiWidget>();
        // Must match the picture's size: the touch panel divides drags by this width and height,
        // so a drag of 300 units across 600 counts as half the field.
        area.SetSize(FieldWidth, FieldHeight);
        touch.AddComponent<UiCollider>();
        var panel = touch.AddComponent<BrickwaveTouchPanelWidget>();
        panel._widget = area;
        widget._brickwaveTouchPanel = panel;

        // The figures' column is centred at -640 and its labels are 500 wide, so it spans -890 to
        // -390 and stays clear of the frame, whose left edge is at -308.
        widget._scoreLabel = Figure(obj, "Score", "ui-brickwave_score", -640f, 300f, UiStyle.TitleSize);
        widget._hiScoreLabel = Figure(obj, "HiScore", "ui-brickwave_hi_score", -640f, 150f, UiStyle.HeadingSize);
        widget._levelNumberLabel = Figure(obj, "Level", "ui-brickwave_level", -640f, 0f, UiStyle.HeadingSize);
        widget._playerLivesWidget = Lives(obj, -640f, -150f);
        widget._actionButton = UiBuilder.Button(obj, ActionButton, "ui-brickwave_action", 300, Depth + 4, UiStyle.SafeAction, 640f, -300f).GetSceneObject();
        UiBuilder.LocalizedLabel(obj, "Controls", "ui-brickwave_controls", UiStyle.CaptionSize, 560, 120, Depth + 2, UiStyle.TextSecondary, UiTextAlignment.Center, 640f, 0f);

        // Centred over the field rather than beside it, so its labels need Depth + 6 to be drawn
        // above the picture at Depth + 2.
        var preview = UiBuilder.Object("LevelPreview", obj, 0f, 100f);
        var caption = UiBuilder.LocalizedLabel(preview, "Caption", "ui-brickwave_level", UiStyle.TitleSize, 500, 56, Depth + 6, UiStyle.Accent, UiTextAlignment.Center, 0f, 40f);
        var number = UiBuilder.Label(preview, "Number", string.Empty, 96, 500, 110, Depth + 6, UiStyle.Accent, UiTextAlignment.Center, 0f, -50f);
        widget._previewLevelLabel = number;
        // Caption and number are both listed, so the widget can treat them as one preview; the
        // number is also kept separately because its text changes and starts out empty.
        widget._levelPreviewWidget.Add(caption);
        widget._levelPreviewWidget.Add(number);
        return widget;
    }

    private static BrickwaveFinishGameWidget Finish(SceneObject parent)
    {
        var obj = UiBuilder.Object("Finish", parent);
        var widget = obj.AddComponent<BrickwaveFinishGameWidget>();
        var over = UiBuilder.LocalizedLabel(obj, "GameOver", "ui-brickwave_game_over", 72, 1000, 90, Depth + 2, UiStyle.Accent, UiTextAlignment.Center, 0f, 280f);
        over.Color = Neon;
        widget._currentScoreLabel = Figure(obj, "Score", "ui-brickwave_score", 0f, 110f, UiStyle.TitleSize);
        widget._hiScoreLabel = Figure(obj, "HiScore", "ui-brickwave_hi_score", 0f, -20f, UiStyle.HeadingSize);
        widget._startButtonGo = UiBuilder.Button(obj, AgainButton, "ui-brickwave_again", 360, Depth + 4, UiStyle.SafeAction, 0f, -200f).GetSceneObject();
        return widget;
    }

    /// <summary>A caption over a figure; the figure's label is returned.</summary>
    private static UiLabel Figure(SceneObject parent, string name, string captionKey, float x, float y, int size)
    {
        // The caption's name is derived from the figure's, which keeps the two siblings distinct,
        // and it sits 40 units higher. The figure itself shows "0" until its widget writes a
        // value.
        UiBuilder.LocalizedLabel(parent, name + "Caption", captionKey, UiStyle.CaptionSize, 500, 32, Depth + 2, UiStyle.TextSecondary, UiTextAlignment.Center, x, y + 40f);
        return UiBuilder.Label(parent, name, "0", size, 500, size + 12, Depth + 2, UiStyle.TextPrimary, UiTextAlignment.Center, x, y);
    }

    private static BrickwavePlayerLivesWidget Lives(SceneObject parent, float x, float y)
    {
        var obj = UiBuilder.Object("Lives", parent, x, y);
        var widget = obj.AddComponent<BrickwavePlayerLivesWidget>();
        UiBuilder.LocalizedLabel(obj, "Caption", "ui-brickwave_lives", UiStyle.CaptionSize, 500, 32, Depth + 2, UiStyle.TextSecondary, UiTextAlignment.Center, 0f, 40f);
        widget._rootGrid = UiBuilder.Object("Grid", obj);
        // Only stored here; the lives widget calls it later, once the player data tells how many
        // icons are needed. It captures nothing and works from the grid and index it is given.
        widget.CreateIcon = static (grid, i) =>
        {
            // Subtracting 2.5 centres a row of six: icon 0 lands at -110 and icon 5 at 110.
            // Another number of icons needs another offset to stay centred. With icons 32 wide and
            // 44 apart, the gap is 12.
            var icon = UiBuilder.Sprite(grid, "BrickwavePlayerLifeView", UiSpriteLibrary.White, 32, 16, Depth + 3,
                x: (i - 2.5f) * BrickwavePlayerLivesWidget.IconSpacing);
            icon.Color = Life;
            return icon.SceneObject;
        };
        return widget;
    }
}
