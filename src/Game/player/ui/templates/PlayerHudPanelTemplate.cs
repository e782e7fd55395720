/*
 * Assembles the player's HUD as one tree and returns its root. Build creates the panel, then calls
 * a builder for each section and stores the view it returns in UiPlayerHudPanel. Sections at the
 * screen's edges are anchored to the root, while the crosshair and hints sit at offsets from its
 * centre. The bottom-right group holds one button set for each thing the hands may be doing; the
 * sets share the same places, so they are built inactive except for the empty hands. Sprites and
 * labels come from HudBuilder and are ordered by offsets from Depth.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Player.Ui.Crosshair;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.Ui.Joystick;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Inventory.Ui.Craft;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Player.Ui.Templates;

/// <summary>
/// Builds "PlayerHudPanel": the crosshair and hints in the centre, the item buttons at the bottom right, the
/// common buttons down the right edge, the bottom bar in the middle and the floating joystick anywhere on the left.
/// </summary>
public static class PlayerHudPanelTemplate
{
    public const string Name = PlayerViewUiComponent.PlayerHudPanelName;
    /// <summary>
    /// The bottom-right places are worked out from this size and the height below, and the sniper
    /// controls use the same size, so all of them move together.
    /// </summary>
    public const int ControlsWidth = 520;
    public const int ControlsHeight = 400;

    /// <summary>
    /// The lowest layer of most HUD parts. A round button uses the layers from here to 6 above:
    /// face, fill, ring, veil, glyph or caption, badge and the badge's text.
    /// </summary>
    private const int Depth = 10;

    public static SceneObject Build()
    {
        var obj = new SceneObject(Name);
        obj.AddComponent<UiPanel>().Depth = HudStyle.PlayerHudDepth;
        // The anchored groups take this object as their target and the joystick reads this
        // widget's size, so the root needs the widget.
        obj.AddComponent<UiWidget>().SetSize(1920, 1080);
        var panel = obj.AddComponent<UiPlayerHudPanel>();
        panel.Root = obj;

        panel.ScreenJoystick = BuildJoystick(obj);
        // The 200 is the distance from the top edge. Together with the 240 height it fixes where
        // the craft view below begins.
        panel.MinimapView = Map.MapUiTemplates.BuildMinimap(HudBuilder.Anchored(obj, "Minimap", UiPivot.TopLeft, 240, 240, HudStyle.Margin, 200));
        panel.CraftViewHud = BuildCraftView(obj);
        panel.CrosshairView = BuildCrosshair(obj);
        panel.InteractiveObjectHint = BuildHint(obj);
        panel.PostboxItemHintView = BuildPostboxHint(obj);
        panel.HudButtonsView = BuildCommonButtons(obj);
        panel.SlotsView = BuildSelectionSlots(obj);
        panel.PlayerHudControlButtons = BuildControlButtons(obj);
        return obj;
    }

    /// <summary>
    /// Adds a section view to an object and makes that same object its Root.
    /// </summary>
    private static UiHudSectionView Section(SceneObject obj)
    {
        var section = obj.AddComponent<UiHudSectionView>();
        section.Root = obj;
        return section;
    }

    /// <summary>Under the mini-map: the running craft's icon and a bar filling with its progress.</summary>
    private static UiCraftViewHud BuildCraftView(SceneObject parent)
    {
        const int width = 340, height = 110;
        // Starts 200 + 240 + 12 = 452 below the top edge, one gap under the mini-map. Moving or
        // resizing the mini-map means changing this sum too.
        var obj = HudBuilder.Anchored(parent, "CraftProgress", UiPivot.TopLeft, width, height, HudStyle.Margin, 200 + 240 + HudStyle.Gap);
        var view = obj.AddComponent<UiCraftViewHud>();
        // A child of its own for the progress part, so the widget's Root can be switched without
        // touching the outer object or the workbench marker.
        var content = UiBuilder.Object("CraftProgressWidget", obj);
        var widget = content.AddComponent<CraftProgressWidget>();
        widget.Root = content;
        HudBuilder.Card(content, "Backdrop", width, height, Depth);
        // The icon hangs on this empty object, so moving or scaling its transform affects the icon
        // and leaves the caption and bar still.
        var pulse = UiBuilder.Object("Animation", content, -width / 2f + 55f, 0f);
        widget.CraftAnimation = pulse.Transform;
        widget.ItemIcon = HudBuilder.ItemIcon(pulse, "Icon", ItemIconLibrary.DefaultSpriteName, 80, Depth + 3);
        HudBuilder.LocalizedText(content, "Caption", "ui-hud_crafting", HudStyle.CaptionSize, 220, 30, Depth + 3, UiTextAlignment.Left, 50f, 22f);
        widget.FillSprite = HudBuilder.Bar(content, "Fill", 220, 22, Depth + 3, HudStyle.Fill with { A = 1f }, 50f, -20f);
        // Starts empty, before there is progress to show.
        widget.FillSprite.FillAmount = 0f;
        // Hung on the outer object, not on the content, so it can be shown while the progress part
        // is hidden. It sits 26 in from the top right corner on both axes.
        var marker = HudBuilder.Ui(obj, "WorkbenchMarker", "icon_hammer", 44, 44, Depth + 4, HudStyle.Text, x: width / 2f - 26f, y: height / 2f - 26f);
        // The hammer is looked up in the item icons' atlas, so the sprite has to be pointed at
        // that atlas after it is made.
        marker.Atlas = UiAtlasLibrary.Get(Core.Utils.ItemIconHelper.DefaultAtlasName);
        view.WorkbenchMarker = marker.SceneObject;
        view.CraftProgressWidget = widget;
        return view;
    }

    private static UiScreenJoystick BuildJoystick(SceneObject parent)
    {
        var obj = UiBuilder.Object("ScreenJoystick", parent);
        var joystick = obj.AddComponent<UiScreenJoystick>();
        var stick = UiBuilder.Object("Joystick", obj);
        // The stick's object is as large as its base; the thumb is 100 wide inside that 220
        // circle.
        stick.AddComponent<UiWidget>().SetSize(220, 220);
        HudBuilder.Ui(stick, "Base", UiSpriteLibrary.Circle, 220, 220, Depth, HudStyle.ButtonFace);
        HudBuilder.Ui(stick, "BaseRing", UiSpriteLibrary.Ring, 220, 220, Depth + 1, HudStyle.ButtonRing);
        var thumb = HudBuilder.Ui(stick, "Thumb", UiSpriteLibrary.Knob, 100, 100, Depth + 2, new Color(1f, 1f, 1f, 0.85f));
        var view = stick.AddComponent<UiJoystickView>();
        view.ThumbTransform = thumb.Transform;
        // Asked anew at every call, so the answer follows the root's widget when its size changes.
        // Without a widget the result is 1920 by 1080.
        view.ScreenSize = () => parent.GetComponent<UiWidget>()?.Size ?? new Vector2(1920f, 1080f);
        joystick.JoystickView = view;
        return joystick;
    }

    private static UiCrosshairView BuildCrosshair(SceneObject parent)
    {
        var obj = UiBuilder.Object("Crosshair", parent);
        var crosshair = obj.AddComponent<UiCrosshairView>();

        var circleObject = UiBuilder.Object("Circle", obj);
        // Three wider on every side than the 10 dot and one layer below it, which leaves a dark
        // rim that keeps the white dot visible on bright ground.
        HudBuilder.Ui(circleObject, "Outline", UiSpriteLibrary.Circle, 16, 16, Depth, HudStyle.Outline);
        var circle = circleObject.AddComponent<UiCircleCrosshairView>();
        circle.CircleSprite = HudBuilder.Ui(circleObject, "Dot", UiSpriteLibrary.Circle, 10, 10, Depth + 1, HudStyle.Text);
        crosshair.CircleCrosshairView = circle;

        var fireObject = UiBuilder.Object("FireWeapon", obj);
        var fire = fireObject.AddComponent<UiFireWeaponCrosshairView>();
        fire.CenterSprite = HudBuilder.Ui(fireObject, "Center", UiSpriteLibrary.Circle, 6, 6, Depth + 1, HudStyle.Text);
        // The four bars are all made at the centre; no spread is set here, and the view holds them
        // by side so that they can be moved apart.
        fire.LeftSprite = HudBuilder.Ui(fireObject, "Left", UiSpriteLibrary.White, 16, 4, Depth + 1, HudStyle.Text);
        fire.RightSprite = HudBuilder.Ui(fireObject, "Right", UiSpriteLibrary.White, 16, 4, Depth + 1, HudStyle.Text);
        fire.UpSprite = HudBuilder.Ui(fireObject, "Up", UiSpriteLibrary.White, 4, 16, Depth + 1, HudStyle.Text);
        fire.DownSprite = HudBuilder.Ui(fireObject, "Down", UiSpriteLibrary.White, 4, 16, Depth + 1, HudStyle.Text);
        // The circle stays active, so the HUD starts with the plain crosshair.
        fireObject.SetActive(false);
        crosshair.FireWeaponCrosshairView = fire;

        var hitObject = UiBuilder.Object("HitIndicator", obj);
        var hit = hitObject.AddComponent<UiHitIndicatorView>();
        // Read in pairs, the signs go clockwise from the top left: (-18, 18), (18, 18), (18, -18),
        // (-18, -18).
        float[] signX = { -1f, 1f, 1f, -1f }, signY = { 1f, 1f, -1f, -1f };
        for (int i = 0; i < 4; i++)
        {
            // Writes into an array the view already has, which must hold at least four entries.
            // The order of the corners is the order of the indexes.
            hit.Triangles[i] = HudBuilder.Ui(hitObject, "Triangle" + (i + 1), UiSpriteLibrary.White, 8, 8, Depth + 2, HudStyle.Text, x: 18f * signX[i], y: 18f * signY[i]);
        }
        crosshair.HitIndicatorView = hit;

        var ringObject = UiBuilder.Object("InteractionIndicator", obj);
        var ringWidget = ringObject.AddComponent<UiWidget>();
        ringWidget.SetSize(84, 84);
        HudBuilder.Ui(ringObject, "Track", UiSpriteLibrary.Ring, 84, 84, Depth, HudStyle.BarTrack);
        // Lies over the track ring at the same size and fills vertically, so the dim track shows
        // where it is not yet filled.
        var ring = HudBuilder.Ui(ringObject, "Foreground", UiSpriteLibrary.Ring, 84, 84, Depth + 1, HudStyle.Fill, UiSpriteType.Filled);
        ring.FillDirection = UiFillDirection.Vertical;
        var indicator = ringObject.AddComponent<UiInteractionIndicatorView>();
        indicator.ForegroundSprite = ring;
        // The widget of the whole indicator is handed over too, so the view can act on both rings
        // through it.
        indicator.RootWidget = ringWidget;
        crosshair.InteractionIndicatorView = indicator;
        return crosshair;
    }

    private static UiInteractiveObjectHintView BuildHint(SceneObject parent)
    {
        var obj = UiBuilder.Object("InteractiveObjectHint", parent, 0f, -110f);
        var hint = obj.AddComponent<UiInteractiveObjectHintView>();
        hint.Backdrop = HudBuilder.Card(obj, "Backdrop", 640, 56, Depth);
        hint.HintTextLabel = HudBuilder.Text(obj, "Text", string.Empty, HudStyle.HintSize, 600, 44, Depth + 3, UiTextAlignment.Center);
        // Hides the card and the edge under it, while the hint's own object stays active. The text
        // is a sibling of the card and is not hidden with it, but it starts empty.
        hint.Backdrop.SceneObject.SetActive(false);
        return hint;
    }

    private static UiPostboxItemHintView BuildPostboxHint(SceneObject parent)
    {
        // This card spans y -144 to -216, and the object hint above ends at -138, so both can be
        // on screen at once.
        var obj = UiBuilder.Object("PostboxItemHint", parent, 0f, -180f);
        var hint = obj.AddComponent<UiPostboxItemHintView>();
        HudBuilder.Card(obj, "Backdrop", 520, 72, Depth);
        hint.DeliveryPointNameLabel = HudBuilder.Text(obj, "DeliveryPoint", string.Empty, HudStyle.CaptionSize, 360, 36, Depth + 3, x: -70f);
        // The coin stands between the name, whose box ends at x 110, and the reward, which is
        // aligned to the right edge at 240.
        HudBuilder.ItemIcon(obj, "Coin", "icon_coin", 40, Depth + 3, 150f);
        hint.RewardAmountLabel = HudBuilder.Text(obj, "Reward", string.Empty, HudStyle.ValueSize, 80, 40, Depth + 3, UiTextAlignment.Right, 200f);
        return hint;
    }

    private static UiPlayerHudButtonsView BuildCommonButtons(SceneObject parent)
    {
        // The height is 3 * 88 + 2 * 12 + 24 = 312. With the step of 112 below, the outer buttons
        // reach 112 + 44 = 156 from the middle, which is half of that height.
        var column = HudBuilder.Anchored(parent, "HudButtons", UiPivot.TopRight, HudStyle.SmallButtonSize, 3 * HudStyle.SmallButtonSize + 2 * HudStyle.Gap + 24, HudStyle.Margin, 300);
        var buttons = column.AddComponent<UiPlayerHudButtonsView>();
        // 112 between centres leaves 24 between the 88 buttons. The help button's key badge rises
        // 15 above its edge and fits in that space.
        float step = HudStyle.SmallButtonSize + HudStyle.Gap + 12;
        buttons.InventoryButton = HudBuilder.RoundButton(column, "InventoryButton", HudStyle.SmallButtonSize, Depth, 0f, step, glyph: UiSpriteLibrary.GlyphMenu).SceneObject;
        buttons.ShopButton = HudBuilder.RoundButton(column, "ShopButton", HudStyle.SmallButtonSize, Depth, 0f, 0f, glyph: UiSpriteLibrary.GlyphStar).SceneObject;
        buttons.HelpButton = HudBuilder.RoundButton(column, "HelpButton", HudStyle.SmallButtonSize, Depth, 0f, -step, glyph: UiSpriteLibrary.GlyphInfo, keyHint: "F1").SceneObject;

        // Held at the middle of the bottom edge, where the vertical margin decides the place: 32 +
        // 120 = 152 above the edge, over the bar of slots.
        var construction = HudBuilder.Anchored(parent, "ConstructionModeButtons", UiPivot.Bottom, 2 * HudStyle.SmallButtonSize + HudStyle.Gap, HudStyle.SmallButtonSize,
            HudStyle.Margin, HudStyle.Margin + 120);
        // Half a button plus half a gap, 50, so the two buttons lie at -50 and 50 with 12 between
        // them.
        float half = (HudStyle.SmallButtonSize + HudStyle.Gap) / 2f;
        var enter = HudBuilder.RoundButton(construction, "EnterConstructionMode", HudStyle.SmallButtonSize, Depth, -half, 0f, glyph: UiSpriteLibrary.GlyphPlus).SceneObject;
        buttons.EnterToConstructionModeButton = enter.AddComponent<UiEnterToConstructionModeButton>();
        var place = HudBuilder.RoundButton(construction, "OpenConstructionPlaceView", HudStyle.SmallButtonSize, Depth, half, 0f, glyph: UiSpriteLibrary.GlyphGear).SceneObject;
        buttons.OpenConstructionPlaceViewButton = place.AddComponent<UiOpenConstructionPlaceViewButton>();
        return buttons;
    }

    private static UiPlayerHudSelectionSlotsView BuildSelectionSlots(SceneObject parent)
    {
        // A cell is the slot plus its gap. The bar, the grid and the numbers are all measured in
        // cells, so a change in the slot count or size carries through.
        const int slot = SlotStyle.SlotSize, slots = QuickSlots.SlotCount, cell = slot + SlotStyle.SlotGap;
        var bar = HudBuilder.Anchored(parent, "SelectionSlots", UiPivot.Bottom, slots * cell, slot);
        var view = bar.AddComponent<UiPlayerHudSelectionSlotsView>();
        var quick = UiBuilder.Object("QuickSlots", bar);
        // The centre of the first slot. With five slots and a cell of 100, for example, it would
        // be -200, and the slots would run to 200.
        var gridObject = UiBuilder.Object("QuickSlotsBar", quick, -(slots - 1) * cell / 2f, 0f);
        var grid = gridObject.AddComponent<UiGrid>();
        grid.CellWidth = cell;
        grid.CellHeight = cell;
        for (int i = 0; i < slots; i++)
        {
            // The same centres as the grid's, computed here for the numbers. The division is by 2f
            // because an even count puts the middle between two slots.
            float x = (i - (slots - 1) / 2f) * cell;
            // Counts from 1 for the player. The label's left edge is 6 inside the slot and its top
            // 4 below the slot's top; the high depth keeps it above what the slot shows.
            HudBuilder.Text(quick, "Number" + (i + 1), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 18, 24, 24, Depth + 30,
                UiTextAlignment.Left, x - slot / 2f + 18f, slot / 2f - 16f, HudStyle.TextDim);
        }
        var widget = quick.AddComponent<QuickSlotsWidget>();
        widget.QuickSlotsGrid = grid;
        view.QuickSlots = widget;
        // The construction bar and the move view are built under the same anchored bar, so they
        // share its place on the screen.
        view.ConstructionItemBar = Building.Ui.ConstructionBarTemplate.Build(bar);
        view.FurnitureMoveView = Building.Ui.ConstructionBarTemplate.BuildMoveView(bar);
        return view;
    }

    private static UiPlayerHudControlButtonsView BuildControlButtons(SceneObject parent)
    {
        var group = HudBuilder.Anchored(parent, "ControlButtons", UiPivot.BottomRight, ControlsWidth, ControlsHeight);
        var view = group.AddComponent<UiPlayerHudControlButtonsView>();
        view.EmptyHandsViewHud = BuildEmptyHands(group);
        view.MeleeWeaponViewHud = BuildMelee(group);
        view.WeaponViewHud = BuildWeapon(group);
        view.MovableObjectButtons = BuildMovable(group);
        // Gets the whole panel, not the corner group, because its fade has to cover the screen.
        view.SniperRifleAimView = BuildSniper(parent);
        view.ConstructionButtons = BuildConstruction(group);
        return view;
    }

    // Places inside the bottom-right group: the main action sits in the corner, the others round it.
    private static readonly Vector2 Primary = new(ControlsWidth / 2f - 70f, -ControlsHeight / 2f + 70f);
    /// <summary>
    /// The places are centres relative to the middle of the 520 by 400 group: Primary is (190,
    /// -130), Above (190, 30), Left (50, -150), LeftAbove (50, -20) and FarLeft (-80, -150). A 120
    /// button at Primary ends 10 from the group's right and lower edges.
    /// </summary>
    private static readonly Vector2 Above = new(ControlsWidth / 2f - 70f, 30f);
    private static readonly Vector2 Left = new(ControlsWidth / 2f - 210f, -ControlsHeight / 2f + 50f);
    private static readonly Vector2 LeftAbove = new(ControlsWidth / 2f - 210f, -20f);
    private static readonly Vector2 FarLeft = new(ControlsWidth / 2f - 340f, -ControlsHeight / 2f + 50f);

    /// <summary>
    /// Makes the object of a button set and its view, with Root pointing at that object. The set
    /// comes back active, so a builder whose set should start hidden switches it off itself.
    /// </summary>
    private static T SetObject<T>(SceneObject parent, string name) where T : UiHudButtonSetView, new()
    {
        var obj = UiBuilder.Object(name, parent);
        var set = obj.AddComponent<T>();
        set.Root = obj;
        return set;
    }

    /// <summary>The hands' action on the desktop: the left mouse button while the cursor is captured (Q too).</summary>
    private const string ActionKeyHint = "LMB";

    /// <summary>
    /// Full size wherever it is placed, with "E" on its badge. The caption can be replaced, as the
    /// movable object's set does to show the drop text for the same button.
    /// </summary>
    private static UiUseButtonView UseButton(SceneObject set, Vector2 at, string captionKey = "ui-hud_use")
    {
        var controller = HudBuilder.RoundButton(set, "UseButton", HudStyle.ButtonSize, Depth, at.X, at.Y, captionKey, keyHint: "E");
        var use = controller.SceneObject.AddComponent<UiUseButtonView>();
        use.Controller = controller;
        return use;
    }

    /// <summary>
    /// RoundButton prefers a glyph over a caption, so callers pass null for the one they do not
    /// use. Without a key there is no badge.
    /// </summary>
    private static SceneObject Button(SceneObject set, string name, Vector2 at, string? captionKey, string? glyph = null, string? key = null, int size = HudStyle.SmallButtonSize) =>
        HudBuilder.RoundButton(set, name, size, Depth, at.X, at.Y, captionKey, glyph, key).SceneObject;

    /// <summary>The round pick-up button with the icon of the item near the player in place of a caption.</summary>
    private static SceneObject PickUpButton(UiHudButtonSetView set, string name, Vector2 at)
    {
        // Neither caption nor glyph is given, so the layer at Depth + 4 is free for the icon added
        // below.
        var button = Button(set.SceneObject, name, at, null, key: "F");
        var view = button.AddComponent<UiPickUpItemFromTheGroundView>();
        view.Root = button;
        var icon = HudBuilder.Ui(button, "Icon", Core.Utils.ItemIconHelper.DefaultSpriteName, UiPickUpItemFromTheGroundView.IconSize,
            UiPickUpItemFromTheGroundView.IconSize, Depth + 4, Color.White);
        icon.Atlas = Engine.Ui.UiAtlasLibrary.Get(Core.Utils.ItemIconHelper.DefaultAtlasName);
        view.IconSprite = icon;
        // Stores the view in the set here, while the button is returned, because the sets keep it
        // under different names: PickUpItemButton or GetItemFromGroundButton.
        set.PickUpItemView = view;
        return button;
    }

    private static UiEmptyHandsViewHud BuildEmptyHands(SceneObject group)
    {
        // The one set in the group that is left active, so these buttons are what the player first
        // sees.
        var set = SetObject<UiEmptyHandsViewHud>(group, "EmptyHands");
        set.UseButton = UseButton(set.SceneObject, Primary);
        set.JumpButton = Button(set.SceneObject, "JumpButton", Left, null, UiSpriteLibrary.ArrowUp, "Space");
        set.PickUpItemButton = PickUpButton(set, "PickUpButton", Above);
        return set;
    }

    private static UiConstructionButtonsViewHud BuildConstruction(SceneObject group)
    {
        var set = SetObject<UiConstructionButtonsViewHud>(group, "ConstructionButtons");
        set.UseButton = UseButton(set.SceneObject, Primary);
        // The attack sets leave this place to another button; here it leaves construction mode,
        // with "H" on its badge.
        set.HideConstructionModeButton = Button(set.SceneObject, "LeaveConstructionButton", LeftAbove, "ui-hud_leave_construction", key: "H");
        set.JumpButton = Button(set.SceneObject, "JumpButton", Left, null, UiSpriteLibrary.ArrowUp, "Space");
        set.SceneObject.SetActive(false);
        return set;
    }

    private static UiMeleeWeaponViewHud BuildMelee(SceneObject group)
    {
        var set = SetObject<UiMeleeWeaponViewHud>(group, "MeleeWeapon");
        set.AttackButton = Button(set.SceneObject, "AttackButton", Primary, "ui-hud_hit", key: ActionKeyHint, size: HudStyle.ButtonSize);
        // The attack takes the main place, so the use button moves to the left and up. It is 120
        // wide there, and its lower edge at -80 still clears the jump button's top at -106.
        set.UseButton = UseButton(set.SceneObject, LeftAbove);
        set.JumpButton = Button(set.SceneObject, "JumpButton", Left, null, UiSpriteLibrary.ArrowUp, "Space");
        set.PickUpItemButton = PickUpButton(set, "PickUpButton", Above);
        set.SceneObject.SetActive(false);
        return set;
    }

    private static UiWeaponViewHud BuildWeapon(SceneObject group)
    {
        var set = SetObject<UiWeaponViewHud>(group, "FireWeapon");
        set.AttackButton = Button(set.SceneObject, "AttackButton", Primary, "ui-hud_fire", key: ActionKeyHint, size: HudStyle.ButtonSize);
        set.AimButton = Button(set.SceneObject, "AimButton", Above, "ui-hud_aim", key: "RMB");
        set.ReloadButton = Button(set.SceneObject, "ReloadButton", LeftAbove, "ui-hud_reload", key: "R");
        // The fullest set, so use needs a sixth place: (-80, -20), level with reload and above the
        // pick-up button.
        set.UseButton = UseButton(set.SceneObject, FarLeft + new Vector2(0f, 130f));
        set.JumpButton = Button(set.SceneObject, "JumpButton", Left, null, UiSpriteLibrary.ArrowUp, "Space");
        set.GetItemFromGroundButton = PickUpButton(set, "GetItemButton", FarLeft);
        set.SceneObject.SetActive(false);
        return set;
    }

    private static UiMovableObjectViewHud BuildMovable(SceneObject group)
    {
        var set = SetObject<UiMovableObjectViewHud>(group, "MovableObject");
        // Built directly, not through Button, because the throw view needs the controller as well
        // as its object.
        var throwController = HudBuilder.RoundButton(set.SceneObject, "ThrowButton", HudStyle.ButtonSize, Depth, Primary.X, Primary.Y, "ui-hud_throw", keyHint: "G");
        var throwButton = throwController.SceneObject.AddComponent<UiThrowButtonView>();
        throwButton.Controller = throwController;
        set.ThrowButton = throwButton;
        set.UseButton = UseButton(set.SceneObject, LeftAbove, "ui-hud_drop");
        set.JumpButton = Button(set.SceneObject, "JumpButton", Left, null, UiSpriteLibrary.ArrowUp, "Space");
        set.SceneObject.SetActive(false);
        return set;
    }

    private static SniperRifleAimView BuildSniper(SceneObject panel)
    {
        var obj = UiBuilder.Object("SniperAim", panel);
        // Follows the panel's rectangle, which gives the fade and the controls below a full-screen
        // parent to anchor to.
        HudBuilder.Stretched(obj.AddComponent<UiWidget>(), panel);
        var set = obj.AddComponent<SniperRifleAimView>();
        set.Root = obj;
        // Black over the whole view at depth 0, under the controls at Depth and above. The stretch
        // ties it to the parent's rectangle, so the 1920 by 1080 is its size before anchoring.
        set.Fade = HudBuilder.Stretched(HudBuilder.Ui(obj, "Fade", UiSpriteLibrary.White, 1920, 1080, 0, Color.Black), obj);
        // The same size and corner as the ordinary control group, so Primary and Above land on the
        // same spots of the screen and the fire button does not jump when aiming starts.
        var controls = HudBuilder.Anchored(obj, "SniperControls", UiPivot.BottomRight, ControlsWidth, ControlsHeight);
        set.FireButton = Button(controls, "FireButton", Primary, "ui-hud_fire", key: ActionKeyHint, size: HudStyle.ButtonSize);
        set.ExitButton = Button(controls, "ExitButton", Above, null, UiSpriteLibrary.GlyphClose);
        // Hidden at first, and with it the fade, which would otherwise lie black over the view.
        obj.SetActive(false);
        return set;
    }
}
