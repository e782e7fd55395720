/*
 * Assembles the object trees of the inventory screens in code and hands them to UiTemplates as
 * factories by name. Each factory creates an object, adds its view component and stores the child
 * widgets in the view's properties, so the views receive their parts ready wired. Grid and
 * ScrollGrid make the slot areas, SlotFrame with BuildSlotParts makes a slot, and BigItemsScreen
 * is shared by screens of big items. Positions are offsets from the parent with y pointing up, and
 * draw order is built on the Depth constant, so a change to either has to be checked against
 * neighbouring parts.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens.Ingame;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>
/// Builds the inventory screen and its parts. Laid out for 1920 × 1080 UI units (any 16:9 window): the figure and
/// its slots on the left, the pockets, bag and quick slots in the middle, the inbox or a box on the right.
/// </summary>
public static class InventoryScreenTemplates
{
    /// <summary>
    /// The base of the screen's draw order. Above it come texts at +2, buttons at +4, scrolling
    /// lists at +5, slots at +10, the notice at +30, the dragged icon at +40, the tooltip at +60
    /// and the amount card at +100. A new part has to fit into this order.
    /// </summary>
    public const int Depth = 600;
    /// <summary>
    /// The distance from one slot's centre to the next. Grid widths and the vertical steps between
    /// blocks are multiples of it, so a new slot size moves the layout along.
    /// </summary>
    private const int Cell = SlotStyle.SlotSize + SlotStyle.SlotGap;
    private const float EquipmentX = -600f;
    private const float GridsX = -30f;
    private const float RightX = 620f;
    /// <summary>
    /// The height from which the upper blocks hang; lower ones subtract whole cells and a title
    /// allowance from it.
    /// </summary>
    internal const float TopY = 400f;
    private const int RightColumns = 3;
    /// <summary>
    /// Counts the rows visible at once, not the slots an inventory may have; further rows are
    /// reached by scrolling.
    /// </summary>
    private const int RightRows = 7;
    private const int BigItemsColumns = 9;
    private const int BigItemsRows = 5;

    /// <summary>
    /// Registers functions, not finished objects, so each call of a factory builds a fresh tree. A
    /// name has to be registered before a screen asks for its template.
    /// </summary>
    public static void RegisterAll()
    {
        UiTemplates.Register(UiPlayerInventoryPanel.TemplateName, Panel);
        // Wrapped in a lambda because Slot takes arguments. The depth puts pooled slots above the
        // scrolling lists' Depth + 5.
        UiTemplates.Register(InventorySlotsPanel.SlotTemplate, () => Slot<ItemHolderSlotViewController>(InventorySlotsPanel.SlotTemplate, Depth + 10));
        UiTemplates.Register(QuickSlotsWidget.SlotTemplate, QuickSlot);
        UiTemplates.Register(UiPlayerInventoryPanel.TooltipTemplate, Tooltip);
        UiTemplates.Register(PlayerInboxPanel.TemplateName, InboxPanel);
        UiTemplates.Register(UiInventoryBoxPanel.TemplateName, BoxPanel);
        UiTemplates.Register(UiPlayerBigItemsInboxPanel.TemplateName, BigItemsInboxPanel);
        UiTemplates.Register(CharacterPreviewTemplate.Name, CharacterPreviewTemplate.Build);
        UiTemplates.Register(ChickenCoopPanel.TemplateName, ChickenCoop);
        UiTemplates.Register(MoveToInventoryPanel.TemplateName, MoveToInventory);
    }

    /// <summary>The coop's hens, the eggs they lay and their feed, one grid above the other.</summary>
    private static SceneObject ChickenCoop()
    {
        var obj = new SceneObject(ChickenCoopPanel.TemplateName);
        var view = obj.AddComponent<ChickenCoopPanel>();
        // Centred on x 0, so that the object the block is hung under decides its column.
        view.ChickenInventoryPanel = Grid(obj, "ChickenGrid", "ui-chicken_coop_hens", 0f, TopY, RightColumns);
        // Each step down is two cells plus 70 units for the next title, which leaves room for two
        // rows, or six slots, per grid. A third row would run into the title below.
        view.EggsInventoryPanel = Grid(obj, "EggsGrid", "ui-chicken_coop_eggs", 0f, TopY - 2 * Cell - 70f, RightColumns);
        view.FeedInventoryPanel = Grid(obj, "FeedGrid", "ui-chicken_coop_feed", 0f, TopY - 4 * Cell - 140f, RightColumns);
        return obj;
    }

    /// <summary>A card over the screen: the item, the amount slider with "chosen / held", OK and Cancel.</summary>
    private static SceneObject MoveToInventory()
    {
        const int width = 620, height = 560;
        var obj = new SceneObject(MoveToInventoryPanel.TemplateName);
        // A panel of its own above the dragged icon and the tooltip. Its depth places the whole
        // card, which is why the widgets inside count from 0 to 4 instead of from Depth.
        obj.AddComponent<UiPanel>().Depth = Depth + 100;
        obj.AddComponent<UiWidget>().SetSize(width, height);
        var view = obj.AddComponent<MoveToInventoryPanel>();
        view.Root = obj;
        var card = UiBuilder.Sprite(obj, "Background", UiSpriteLibrary.Panel, width, height, 0);
        card.Color = new Color(0.08f, 0.1f, 0.14f, 0.97f);
        // Stops clicks on the card from reaching the slots behind it.
        card.SceneObject.AddComponent<UiCollider>();
        view.IconSprite = ItemIcon(obj, MoveToInventoryPanel.IconSize, 2, y: 160f);
        view.ItemNameLabel = UiBuilder.Label(obj, "ItemName", string.Empty, UiStyle.HeadingSize, width - 40, 44, 2, alignment: UiTextAlignment.Center, y: 50f);
        view.ItemDescriptionLabel = UiBuilder.Label(obj, "ItemDescription", string.Empty, UiStyle.CaptionSize, width - 60, 60, 2, UiStyle.TextSecondary, UiTextAlignment.Center, y: 0f);
        var track = UiBuilder.Object("AmountSlider", obj, 0f, -80f);
        // The widget is 48 high although the drawn line is only 12, which leaves a taller strip to
        // grab.
        track.AddComponent<UiWidget>().SetSize(440, 48);
        track.AddComponent<UiCollider>();
        UiBuilder.Sprite(track, "Track", UiSpriteLibrary.Bar, 440, 12, 2, UiStyle.SliderTrack);
        var fill = UiBuilder.Sprite(track, "Fill", UiSpriteLibrary.Bar, 440, 12, 3, UiStyle.Accent, UiSpriteType.Filled);
        fill.FillDirection = UiFillDirection.Horizontal;
        var knob = UiBuilder.Sprite(track, "Knob", UiSpriteLibrary.Knob, 36, 36, 4, UiStyle.TextPrimary, UiSpriteType.Simple);
        var slider = track.AddComponent<UiSlider>();
        // The slider drives both parts: the filled bar shows the chosen share and the knob marks
        // its end. Both have to exist before they are assigned here.
        slider.Foreground = fill;
        slider.Thumb = knob.Transform;
        view.ScrollBar = slider;
        view.AmountLabel = UiBuilder.Label(obj, "Amount", "1 / 1", UiStyle.BodySize, 200, 40, 2, UiStyle.Accent, UiTextAlignment.Center, y: -140f);
        // Two buttons 220 wide at −130 and 130 leave a gap of 40 between them.
        view.OkButton = UiBuilder.Button(obj, "OkButton", "ui-ok", 220, 3, x: -130f, y: -220f).GetSceneObject();
        view.CancelButton = UiBuilder.Button(obj, "CancelButton", "ui-cancel", 220, 3, UiStyle.Neutral, x: 130f, y: -220f).GetSceneObject();
        return obj;
    }

    /// <summary>
    /// Builds the whole screen, backdrop first and drag object last. Slots inside the grids are not
    /// made here: InventorySlotsPanel has its own slot template for them.
    /// </summary>
    public static SceneObject Panel()
    {
        var obj = new SceneObject(UiPlayerInventoryPanel.TemplateName);
        obj.AddComponent<UiPanel>().Depth = Depth;
        obj.AddComponent<UiWidget>().SetSize(1920, 1080);
        var panel = obj.AddComponent<UiPlayerInventoryPanel>();
        panel.Root = obj;
        // Far larger than any screen, so it covers every aspect and keeps clicks from the world behind.
        // Depth 0 and first in the tree: every hit area of the screen is in front of it.
        var backdrop = UiBuilder.Sprite(obj, "Backdrop", UiSpriteLibrary.White, 8000, 8000, 0);
        backdrop.Color = new Color(0.05f, 0.07f, 0.1f, 1f);
        backdrop.SceneObject.AddComponent<UiCollider>();

        panel.StatsView = Stats(obj);
        panel.EquipmentWidget = Equipment(obj);
        // The three grids share a centre and five columns. Pockets and bag have room for two rows
        // each and the quick slots for one, as the step down to the selected item's buttons is
        // just one cell and 90 units.
        panel.PocketsInventoryPanel = Grid(obj, "PocketsGrid", "ui-inventory_pockets", GridsX, TopY, 5);
        panel.BackpackInventoryPanel = Grid(obj, "BagGrid", "ui-inventory_bag", GridsX, TopY - 2 * Cell - 70f, 5);
        panel.QuickSlotsInventoryPanel = Grid(obj, "QuickSlotsGrid", "ui-inventory_quick_slots", GridsX, TopY - 4 * Cell - 140f, 5);
        panel.SelectedItemHolderWidget = SelectedItem(obj, GridsX, TopY - 5 * Cell - 230f);

        // Lies 20 units above the bag grid's top, level with its title. The button is 48 wide and
        // centred 24 right of the last column's centre, so its left edge meets the right edge of
        // the 240-wide caption.
        float splitY = TopY - 2 * Cell - 50f;
        var split = UiBuilder.IconButton(obj, "SplitToggle", UiSpriteLibrary.GlyphMinus, 48, Depth + 2, UiStyle.Neutral, GridsX + 2 * Cell + 24f, splitY);
        panel.SplitSlotToggleButton = split;
        // Depends on the name of the child that IconButton creates; if no child has that name, the
        // toggle has no icon to change.
        panel.SplitToggleIcon = split.Transform.Find("Glyph")?.SceneObject.GetComponent<UiSprite>();
        UiBuilder.LocalizedLabel(obj, "SplitCaption", "ui-inventory_split", UiStyle.CaptionSize, 240, 30, Depth + 2, UiStyle.TextSecondary, UiTextAlignment.Right,
            GridsX + 2 * Cell - 120f, splitY);

        // An empty anchor in the right column. The inbox and box templates are laid out around x
        // 0, so they land in the column when placed under it.
        var right = UiBuilder.Object("RightPanel", obj, RightX, 0f);
        panel.RightPanelPlacer = right;
        panel.ModeSelector = ModeSelector(obj);
        panel.OpenBigItemsInboxButton = UiBuilder.Button(obj, "BigItemsButton", "ui-big_items_inbox", 300, Depth + 4, UiStyle.Neutral, RightX, -420f).GetSceneObject();
        panel.RightButtonBlock = RightButtons(obj);
        panel.CloseWindowButton = UiBuilder.IconButton(obj, "CloseButton", UiSpriteLibrary.GlyphClose, 80, Depth + 2, UiStyle.Neutral, 880f, 480f);
        UiBuilder.LocalizedLabel(obj, "Hint", "ui-inventory_hint", UiStyle.CaptionSize, 1700, 30, Depth + 2, UiStyle.TextSecondary, UiTextAlignment.Center, 0f, -500f);
        panel.NotificationWidget = Notice(obj);

        var drag = UiBuilder.Object(UiItemHolderDragObject.TemplateName, obj);
        // A panel of its own, so the dragged icon draws over the scrolling lists' panels too.
        drag.AddComponent<UiPanel>().Depth = Depth + 40;
        var dragObject = drag.AddComponent<UiItemHolderDragObject>();
        dragObject.IconSprite = ItemIcon(drag, SlotStyle.DragIconSize, Depth + 40);
        dragObject.ForegroundIconSprite = ItemIcon(drag, SlotStyle.DragForegroundIconSize, Depth + 41);
        // ItemIcon names every sprite "Icon", so the second one is renamed to tell the two
        // siblings apart.
        dragObject.ForegroundIconSprite.SceneObject.Name = "ForegroundIcon";
        dragObject.ForegroundIconSprite.SceneObject.SetActive(false);
        dragObject.AmountLabel = UiBuilder.Label(drag, "Amount", string.Empty, SlotStyle.AmountSize + 4, 100, 30, Depth + 41, alignment: UiTextAlignment.Right, x: 4f, y: -40f);
        // The drag object stays hidden until a drag shows it, and is kept in the tree instead of
        // being built for each drag.
        drag.SetActive(false);
        panel.DragObject = dragObject;
        return obj;
    }

    /// <summary>The screen's own notice line, below the quick slots, for what the hidden HUD would have told.</summary>
    private static UiNotificationWidget Notice(SceneObject parent)
    {
        var obj = UiBuilder.Object("NotificationWidget", parent, GridsX, -430f);
        var widget = obj.AddComponent<UiNotificationWidget>();
        // The component sits on the outer object while RootWidget is this inner box, so the box
        // can be hidden or faded without switching the component off.
        var box = UiBuilder.Object("Notice", obj);
        var root = box.AddComponent<UiWidget>();
        root.SetSize(560, 52);
        UiBuilder.Sprite(box, "Background", UiSpriteLibrary.Panel, 560, 52, Depth + 30, UiStyle.TooltipBackground);
        widget.NotificationTextLabel = UiBuilder.Label(box, "Text", string.Empty, UiStyle.BodySize, 530, 42, Depth + 31, UiStyle.Accent, UiTextAlignment.Center);
        widget.RootWidget = root;
        return widget;
    }

    /// <summary>
    /// Makes a titled grid without slots and returns the panel that fills it. The top argument is
    /// the title's height, not the first row's, and centreX is the middle of all columns.
    /// </summary>
    internal static InventorySlotsPanel Grid(SceneObject parent, string name, string titleKey, float centreX, float top, int columns)
    {
        // The grid object stands at the centre of the first column, and the outer centres are
        // columns − 1 cells apart: five columns start two cells left of the middle, three columns
        // one cell.
        float left = centreX - (columns - 1) * Cell / 2f;
        UiBuilder.LocalizedLabel(parent, name + "Title", titleKey, UiStyle.CaptionSize, columns * Cell, 30, Depth + 2, UiStyle.TextSecondary,
            UiTextAlignment.Left, centreX, top + 4f);
        // The title takes 30 units and half a slot more reaches the first row's centre: for a
        // 96-unit slot that is 78 below top.
        var obj = UiBuilder.Object(name, parent, left, top - 30f - SlotStyle.SlotSize / 2f);
        var grid = obj.AddComponent<UiGrid>();
        grid.CellWidth = Cell;
        grid.CellHeight = Cell;
        grid.MaxPerLine = columns;
        var view = obj.AddComponent<InventorySlotsPanel>();
        view.SlotsGrid = grid;
        return view;
    }

    /// <summary>A 96-unit slot: the background card, the icon, the amount at the bottom right and the wear line along the bottom.</summary>
    public static SceneObject Slot<T>(string name, int depth) where T : ItemHolderSlotViewController, new()
    {
        var obj = new SceneObject(name);
        SlotFrame(obj, depth);
        // The view has to exist before BuildSlotParts, which writes the finished parts into its
        // properties.
        var view = obj.AddComponent<T>();
        BuildSlotParts(obj, view, depth);
        return obj;
    }

    /// <summary>A HUD quick slot: an inventory slot with the fire weapon's "loaded/carried" over its top edge.</summary>
    private static SceneObject QuickSlot()
    {
        // This slot belongs to the HUD, not to the inventory screen, so it does not count from
        // Depth.
        const int depth = 20;
        var obj = Slot<QuickSlotViewController>(QuickSlotsWidget.SlotTemplate, depth);
        // The label is 26 high and centred 14 above the slot's edge, so it clears that edge by one
        // unit. Its depth is one above the highest that BuildSlotParts uses.
        var label = UiBuilder.Label(obj, "Ammo", string.Empty, SlotStyle.AmountSize, 90, 26, depth + 5, alignment: UiTextAlignment.Center, y: SlotStyle.SlotSize / 2f + 14f);
        label.Color = Color.White;
        var ammo = label.SceneObject.AddComponent<Player.Ui.Controls.UiWeaponAmmoView>();
        ammo.AmmoAmountLabel = label;
        label.SceneObject.SetActive(false);
        // Slot has just added this very component, so the lookup cannot come back null.
        obj.GetComponent<QuickSlotViewController>()!.AmmoView = ammo;
        return obj;
    }

    /// <summary>The slot's own widget carries its depth, so its hit area sorts with what it draws.</summary>
    private static void SlotFrame(SceneObject obj, int depth)
    {
        var frame = obj.AddComponent<UiWidget>();
        frame.SetSize(SlotStyle.SlotSize, SlotStyle.SlotSize);
        frame.Depth = depth;
        obj.AddComponent<UiCollider>();
    }

    /// <summary>
    /// Fills a slot from back to front: background at depth, frame and requirement icon at +1, item
    /// icon at +2, foreground icon and wear track at +3, amount, category mark and wear fill at +4.
    /// A caller has to keep these five depths free of other widgets. Pooled, clothing and backpack
    /// slots all go through here, so a change shows in each of them.
    /// </summary>
    private static void BuildSlotParts(SceneObject obj, ItemHolderSlotViewController view, int depth)
    {
        view.SelectableView = UiBuilder.Sprite(obj, "Background", UiSpriteLibrary.Panel, SlotStyle.SlotSize, SlotStyle.SlotSize, depth)
            .SceneObject.AddComponent<UiSelectableSpriteView>();
        UiBuilder.Sprite(obj, "Frame", UiSpriteLibrary.PanelFrame, SlotStyle.SlotSize, SlotStyle.SlotSize, depth + 1).Color = new Color(1f, 1f, 1f, 0.16f);
        // Everything that belongs to the item hangs under this object, apart from background,
        // frame and requirement icon, so it can be shown or hidden as one while the empty slot
        // stays visible.
        var item = UiBuilder.Object("Item", obj);
        var itemView = item.AddComponent<UiItemHolderView>();
        itemView.ItemIcon = ItemIcon(item, SlotStyle.IconSize, depth + 2, y: 4f);
        itemView.ItemIconForeground = ItemIcon(item, SlotStyle.ForegroundIconSize, depth + 3, y: 4f);
        itemView.ItemIconForeground.SceneObject.Name = "ForegroundIcon";
        itemView.ItemIconForeground.SceneObject.SetActive(false);
        // Puts the mark 22 units in from the left and top edges: at (−26, 26) in a 96-unit slot.
        itemView.CategoryWidget = CategoryIcon<ItemCategoryIconWidgetView>(item, ItemCategoryIconWidgetView.SlotIconSize, depth + 4,
            -SlotStyle.SlotSize / 2f + 22f, SlotStyle.SlotSize / 2f - 22f);
        var amount = UiBuilder.Label(item, "Amount", string.Empty, SlotStyle.AmountSize, 80, 26, depth + 4, alignment: UiTextAlignment.Right, x: 2f, y: -30f);
        amount.Color = Color.White;
        itemView.ItemAmountLabel = amount;
        // In a 96-unit slot the bar's lower edge is at −45, three units above the slot's own, and
        // its width of 76 leaves 10 free on either side.
        var line = UiBuilder.Object("Condition", item, 0f, -42f);
        UiBuilder.Sprite(line, "Track", UiSpriteLibrary.Bar, 76, 6, depth + 3).Color = SlotStyle.ConditionTrack;
        var fill = UiBuilder.Sprite(line, "Fill", UiSpriteLibrary.Bar, 76, 6, depth + 4, type: UiSpriteType.Filled);
        fill.Color = UiItemHolderView.FullConditionColor;
        itemView.ConditionLine = fill;
        // Track and fill share this parent, so one switch hides both for items that show no wear.
        line.SetActive(false);
        view.ItemHolderView = itemView;
        var requirement = obj.AddComponent<UiItemHolderSlotRequirementView>();
        // One depth below the item's icon, so an item in the slot is drawn over the outline of
        // what belongs there.
        requirement.RequirementIcon = ItemIcon(obj, UiItemHolderSlotRequirementView.IconSize, depth + 1);
        requirement.RequirementIcon.SceneObject.Name = "RequirementIcon";
        requirement.RequirementIcon.SceneObject.SetActive(false);
        view.RequirementView = requirement;
    }

    /// <summary>The mark of an item's kind, hidden until an item with one shows.</summary>
    internal static T CategoryIcon<T>(SceneObject parent, int size, int depth, float x, float y) where T : ItemCategoryIconWidgetView, new()
    {
        // The component and its sprite share one object that starts inactive, so showing the mark
        // means activating the widget's own object.
        var obj = UiBuilder.Object("CategoryIcon", parent, x, y);
        var widget = obj.AddComponent<T>();
        widget.CategoryIcon = ItemIcon(obj, size, depth);
        obj.SetActive(false);
        return widget;
    }

    /// <summary>
    /// Starts with the default sprite and its atlas, so the widget has a valid picture before a
    /// real item icon is set. Sprite and atlas go together: the name is looked up in the atlas.
    /// </summary>
    private static UiSprite ItemIcon(SceneObject parent, int size, int depth, float y = 0f)
    {
        var sprite = UiBuilder.Sprite(parent, "Icon", Core.Utils.ItemIconHelper.DefaultSpriteName, size, size, depth, null, UiSpriteType.Simple, 0f, y);
        sprite.Atlas = UiAtlasLibrary.Get(Core.Utils.ItemIconHelper.DefaultAtlasName);
        return sprite;
    }

    private static UiPlayerEquipmentWidgetView Equipment(SceneObject parent)
    {
        var obj = UiBuilder.Object("Equipment", parent, EquipmentX, 60f);
        var view = obj.AddComponent<UiPlayerEquipmentWidgetView>();
        // The parent stands 60 above the centre, so −56 brings this title to TopY + 4, level with
        // the grids' titles.
        UiBuilder.LocalizedLabel(obj, "Title", "ui-equipment", UiStyle.CaptionSize, 560, 30, Depth + 2, UiStyle.TextSecondary, UiTextAlignment.Center, 0f, TopY - 56f);
        var figure = UiBuilder.Sprite(obj, "FigureBackground", UiSpriteLibrary.Panel, 320, 560, Depth + 1, y: 20f);
        // The same colour as the preview camera's clear colour, so the picture blends into the
        // card with no visible edge.
        figure.Color = new Color(0.12f, 0.16f, 0.21f, 1f);
        var preview = UiBuilder.Object("Preview", obj, 0f, 20f);
        var picture = preview.AddComponent<UiTexture>();
        // The widget has the render texture's size, 320 × 560, so the figure is neither stretched
        // nor scaled in UI units.
        picture.SetSize(CharacterPreviewTemplate.TextureWidth, CharacterPreviewTemplate.TextureHeight);
        picture.Depth = Depth + 2;
        view.PreviewTexture = picture;
        view.HatSlotView = Clothing(obj, "HatSlot", WearPoint.Head, -230f, 240f);
        // The clothing slots stand one cell and 20 units apart: with a cell of 100 their heights
        // would be 240, 120, 0 and −120.
        view.VestSlotView = Clothing(obj, "VestSlot", WearPoint.Body, -230f, 240f - Cell - 20f);
        view.PantsSlotView = Clothing(obj, "PantsSlot", WearPoint.Legs, -230f, 240f - 2 * (Cell + 20f));
        view.BootsSlotView = Clothing(obj, "BootsSlot", WearPoint.Feet, -230f, 240f - 3 * (Cell + 20f));
        // Mirrors the hat slot on the other side. A 96-unit slot centred at 230 begins at 182,
        // clear of the figure card, which ends at 160.
        var backpackObject = UiBuilder.Object("BackpackSlot", obj, 230f, 240f);
        SlotFrame(backpackObject, Depth + 10);
        var backpack = backpackObject.AddComponent<UiBackpackSlotView>();
        BuildSlotParts(backpackObject, backpack, Depth + 10);
        // The outline of a backpack while the slot is empty is the slot requirement's own icon.
        backpack.BackgroundIcon = backpack.RequirementView?.RequirementIcon?.SceneObject;
        view.BackpackSlotView = backpack;

        // The widget and collider span the whole red card, so an item can be let go anywhere on
        // it. Its top edge is at −285, which is 25 below the figure card.
        var drop = UiBuilder.Object("DropArea", obj, 0f, -330f);
        var dropFrame = drop.AddComponent<UiWidget>();
        dropFrame.SetSize(440, 90);
        dropFrame.Depth = Depth + 2;
        drop.AddComponent<UiCollider>();
        UiBuilder.Sprite(drop, "Background", UiSpriteLibrary.Panel, 440, 90, Depth + 2).Color = new Color(0.6f, 0.25f, 0.2f, 0.35f);
        UiBuilder.LocalizedLabel(drop, "Label", "ui-drop_to_ground", UiStyle.CaptionSize, 400, 30, Depth + 3, alignment: UiTextAlignment.Center);
        view.DropToTheGroundArea = drop.AddComponent<UiDropItemView>();
        return view;
    }

    /// <summary>
    /// Does the work of Slot for a fixed place: the object is created under its parent at a
    /// position and carries the wear point that it accepts.
    /// </summary>
    private static UiClothingSlotView Clothing(SceneObject parent, string name, WearPoint wearPoint, float x, float y)
    {
        var obj = UiBuilder.Object(name, parent, x, y);
        SlotFrame(obj, Depth + 10);
        var view = obj.AddComponent<UiClothingSlotView>();
        view.WearPoint = wearPoint;
        BuildSlotParts(obj, view, Depth + 10);
        return view;
    }

    private static UiSelectedItemHolderInfoWidget SelectedItem(SceneObject parent, float x, float y)
    {
        var obj = UiBuilder.Object("SelectedItem", parent, x, y);
        obj.AddComponent<UiWidget>().SetSize(520, UiStyle.ButtonHeight);
        var view = obj.AddComponent<UiSelectedItemHolderInfoWidget>();
        // The grid begins half a cell left of the middle, so two buttons come to stand at −135 and
        // 135. Being 250 wide in cells of 270, they are 20 apart.
        var gridObject = UiBuilder.Object("Buttons", obj, -135f, 0f);
        var grid = gridObject.AddComponent<UiGrid>();
        grid.CellWidth = 270f;
        view.ButtonsGrid = grid;
        view.UseItemButton = UiBuilder.Button(gridObject, "UseButton", "ui-button_use", 250, Depth + 4).GetSceneObject();
        view.DeleteItemButton = UiBuilder.Button(gridObject, "DropButton", "ui-button_drop", 250, Depth + 4, UiStyle.Neutral).GetSceneObject();
        return view;
    }

    private static SceneObject Tooltip()
    {
        const int width = 460, height = 150, depth = Depth + 60;
        var obj = new SceneObject(UiPlayerInventoryPanel.TooltipTemplate);
        obj.AddComponent<UiPanel>().Depth = depth;
        var frame = obj.AddComponent<UiWidget>();
        frame.SetSize(width, height);
        // Begins fully transparent, so the tooltip cannot flash up with empty texts before it is
        // given an item.
        frame.Alpha = 0f;
        UiBuilder.Sprite(obj, "Background", UiSpriteLibrary.Tooltip, width, height, depth, UiStyle.TooltipBackground);
        // The scheme's tooltip colour is close to the screen's backdrop: a light edge sets it apart.
        UiBuilder.Sprite(obj, "Frame", UiSpriteLibrary.PanelFrame, width, height, depth, type: UiSpriteType.Sliced).Color = new Color(1f, 1f, 1f, 0.35f);
        var tooltip = obj.AddComponent<ItemHolderTooltip>();
        tooltip.NameLabel = UiBuilder.Label(obj, "Name", string.Empty, UiStyle.BodySize, width - 2 * UiStyle.Padding, 40, depth + 1, UiStyle.Accent, y: 40f);
        tooltip.DescriptionLabel = UiBuilder.Label(obj, "Description", string.Empty, UiStyle.CaptionSize, width - 2 * UiStyle.Padding, 80, depth + 1, UiStyle.TextSecondary, y: -20f);
        // A long description is shrunk to fit its 80-unit box instead of running over the edge of
        // the card.
        tooltip.DescriptionLabel.Overflow = UiTextOverflow.ShrinkContent;
        tooltip.Root = obj;
        return obj;
    }

    /// <summary>Along the top: the vitals card over the figure, then the clock, date, temperature and soft currency over the grids.</summary>
    private static UiPlayerInventoryStatsView Stats(SceneObject parent)
    {
        // Comes to 486, so the 60-high clock card ends at 516, inside the screen's upper edge at
        // 540.
        const float y = TopY + 86f;
        // Stays at the parent's origin, so the coordinates below are those of the screen.
        var obj = UiBuilder.Object("Stats", parent);
        var view = obj.AddComponent<UiPlayerInventoryStatsView>();
        view.LifeStatsView = Player.Ui.Templates.CommonHudPanelTemplate.LifeStats(obj, EquipmentX, y, Depth + 2);
        var line = UiBuilder.Object("Clock", obj, GridsX, y);
        Player.Ui.Templates.HudBuilder.Card(line, "Card", 5 * Cell, 60, Depth + 2);
        var time = line.AddComponent<Player.Ui.Common.UiGameTimeWidget>();
        // The label is 110 wide, so a centre 75 units inside the card's left edge leaves a margin
        // of 20.
        time.TimeLabel = Player.Ui.Templates.HudBuilder.Text(line, "Time", string.Empty, UiStyle.BodySize, 110, 40, Depth + 5, UiTextAlignment.Left, -5 * Cell / 2f + 75f);
        view.GameTimeView = time;
        var dateObject = UiBuilder.Object("Date", line);
        var date = dateObject.AddComponent<Player.Ui.Common.UiGameDateWidget>();
        date.DateLabel = Player.Ui.Templates.HudBuilder.Text(dateObject, "Label", string.Empty, UiStyle.CaptionSize, 150, 30, Depth + 5, UiTextAlignment.Left, -50f);
        view.GameDateView = date;
        var temperatureObject = UiBuilder.Object("Temperature", line);
        var temperature = temperatureObject.AddComponent<Player.Ui.Common.UiGameTemperatureWidget>();
        temperature.TemperatureLabel = Player.Ui.Templates.HudBuilder.Text(temperatureObject, "Label", string.Empty, UiStyle.CaptionSize, 90, 30, Depth + 5, UiTextAlignment.Left, 75f);
        view.GameTempView = temperature;
        // The amount's right edge lies 60 units right of this point, which leaves 10 to the card's
        // edge however wide the cells are.
        var moneyObject = UiBuilder.Object("SoftCurrency", line, 5 * Cell / 2f - 70f);
        var money = moneyObject.AddComponent<Player.Ui.Common.UiMoneyAmountHudView>();
        money.SoftCurrency = true;
        Player.Ui.Templates.HudBuilder.ItemIcon(moneyObject, "Icon", Wallets.WalletIcons.Dollars, 36, Depth + 5, -30f);
        money.AmountLabel = Player.Ui.Templates.HudBuilder.Text(moneyObject, "Amount", "0", UiStyle.BodySize, 80, 40, Depth + 5, UiTextAlignment.Right, 20f);
        view.SoftCurrencyView = money;
        return view;
    }

    /// <summary>The right-hand block's title with the button that switches to the other block, shown by its icon.</summary>
    private static UiPlayerInventoryModeSelectorView ModeSelector(SceneObject parent)
    {
        var obj = UiBuilder.Object("ModeSelector", parent, RightX, TopY + 50f);
        var view = obj.AddComponent<UiPlayerInventoryModeSelectorView>();
        view.TitleLabel = UiBuilder.Label(obj, "Title", string.Empty, UiStyle.HeadingSize, 360, 44, Depth + 2, UiStyle.Accent, UiTextAlignment.Center);
        var button = UiBuilder.Object("ChangeModeButton", obj, -210f, 0f);
        // The button draws no background: the widget gives it a size, the collider takes the
        // clicks, and the icon is all that is seen.
        button.AddComponent<UiWidget>().SetSize(64, 64);
        button.AddComponent<UiCollider>();
        view.ChangeModeButton = button;
        view.ChangeModeIcon = ItemIcon(button, UiPlayerInventoryModeSelectorView.IconSize, Depth + 3);
        return view;
    }

    /// <summary>Under the figure: the mouse's way to the craft screen and to the inbox.</summary>
    private static UiPlayerInventoryRightButtonBlockWidget RightButtons(SceneObject parent)
    {
        var obj = UiBuilder.Object("RightButtons", parent, EquipmentX, -400f);
        var view = obj.AddComponent<UiPlayerInventoryRightButtonBlockWidget>();
        // The keys give the first captions; both labels are handed to the view as well as the
        // buttons, so it can change the texts later.
        var first = UiBuilder.Button(obj, "CraftScreenButton", UiPlayerInventoryRightButtonBlockWidget.CraftKey, 250, Depth + 4, UiStyle.Neutral, -135f);
        var second = UiBuilder.Button(obj, "InboxButton", UiPlayerInventoryRightButtonBlockWidget.InboxKey, 250, Depth + 4, UiStyle.Neutral, 135f);
        view.FirstButton = first.GetSceneObject();
        view.FirstButtonLabel = first.MainLabel;
        view.SecondButton = second.GetSceneObject();
        view.SecondButtonLabel = second.MainLabel;
        return view;
    }

    /// <summary>The big-items inbox: a scrolling grid of what was bought or received too big for the bag, a drop and a close button.</summary>
    public static SceneObject BigItemsInboxPanel()
    {
        var obj = new SceneObject(UiPlayerBigItemsInboxPanel.TemplateName);
        obj.AddComponent<UiPanel>().Depth = Depth;
        obj.AddComponent<UiWidget>().SetSize(1920, 1080);
        var panel = obj.AddComponent<UiPlayerBigItemsInboxPanel>();
        panel.Root = obj;
        (panel.SlotsPanel, panel.DropButton, panel.CloseButton) = BigItemsScreen(obj, "BigItemsGrid", "ui-big_items_inbox", "ui-big_items_inbox_hint");
        return obj;
    }

    /// <summary>
    /// The screen of big items that only go into the world: an opaque backdrop, the title, a scrolling grid with its
    /// hint, a drop button under it and a close button in the corner.
    /// </summary>
    internal static (ScrollableInventorySlotsPanel Slots, SceneObject DropButton, SceneObject CloseButton) BigItemsScreen(SceneObject obj, string gridName,
        string titleKey, string hintKey)
    {
        // Created first and at depth 0, so everything else lies in front of it while its collider
        // keeps clicks from whatever is behind the screen.
        var backdrop = UiBuilder.Sprite(obj, "Backdrop", UiSpriteLibrary.White, 8000, 8000, 0);
        backdrop.Color = new Color(0.05f, 0.07f, 0.1f, 1f);
        backdrop.SceneObject.AddComponent<UiCollider>();
        UiBuilder.LocalizedLabel(obj, "Title", titleKey, UiStyle.HeadingSize, 800, 44, Depth + 2, UiStyle.Accent, UiTextAlignment.Center, 0f, TopY + 50f);
        var slots = ScrollGrid(obj, gridName, hintKey, 0f, TopY, BigItemsColumns, BigItemsRows);
        var drop = UiBuilder.Button(obj, "DropButton", "ui-button_drop", 300, Depth + 4, UiStyle.Neutral, 0f, -420f).GetSceneObject();
        var close = UiBuilder.IconButton(obj, "CloseButton", UiSpriteLibrary.GlyphClose, 80, Depth + 2, UiStyle.Neutral, 880f, 480f);
        // The last two parts have the same type, so a caller that takes the tuple apart has to
        // keep this order or the buttons change roles.
        return (slots, drop, close);
    }

    /// <summary>
    /// Has no UiPanel or screen-sized widget of its own, unlike the big-items inbox, because it is
    /// a block for another screen's right column.
    /// </summary>
    private static SceneObject InboxPanel()
    {
        var obj = new SceneObject(PlayerInboxPanel.TemplateName);
        var view = obj.AddComponent<PlayerInboxPanel>();
        view.SlotsPanel = ScrollGrid(obj, "InboxGrid", "ui-inventory_inbox_hint", 0f, TopY, RightColumns, RightRows);
        return obj;
    }

    private static SceneObject BoxPanel()
    {
        var obj = new SceneObject(UiInventoryBoxPanel.TemplateName);
        var view = obj.AddComponent<UiInventoryBoxPanel>();
        // The plain grid and the scrolling list are built at the same place with the same columns,
        // so the view has to show one at a time. The button below serves both.
        view.InventorySlots = Grid(obj, "BoxGrid", "ui-inventory_box", 0f, TopY, RightColumns);
        view.ScrollableInventorySlotsPanel = ScrollGrid(obj, "BoxList", null, 0f, TopY, RightColumns, RightRows);
        view.TakeAllButton = UiBuilder.Button(obj, "TakeAllButton", "ui-take_all", 300, Depth + 4, y: -420f).GetSceneObject();
        return obj;
    }

    /// <summary>A clipped grid of pooled slot views that scrolls (drag up or down, or the wheel) when the inventory has more rows than it shows.</summary>
    internal static ScrollableInventorySlotsPanel ScrollGrid(SceneObject parent, string name, string? titleKey, float centreX, float top, int columns, int rows)
    {
        var obj = UiBuilder.Object(name, parent);
        // Without a key there is no title, but the list still starts 30 units below top, so lists
        // with and without one line up.
        if (titleKey is not null)
            UiBuilder.LocalizedLabel(obj, "Title", titleKey, UiStyle.CaptionSize, columns * Cell, 30, Depth + 2, UiStyle.TextSecondary,
                UiTextAlignment.Left, centreX, top + 4f);
        // The visible window is a whole number of cells: three columns by seven rows at a cell of
        // 100 would give 300 × 700.
        int width = columns * Cell, height = rows * Cell;
        // Takes a centre, so half the height is added to the title's 30 units: with top 400 and
        // height 700 the centre is at 20, and the window's upper edge is level with that of Grid's
        // first row.
        var (scrollView, bar, wrapper) = UiBuilder.EndlessList(obj, "List", centreX, top - 30f - height / 2f, width, height, Depth + 5, Cell);
        // Has to agree with the width worked out above; more columns here would be cut off by the
        // clipped window.
        wrapper.MaxPerLine = columns;
        wrapper.CellWidth = Cell;
        var view = obj.AddComponent<ScrollableInventorySlotsPanel>();
        view.ScrollView = scrollView;
        view.ScrollBar = bar;
        view.ScrollListWrapper = wrapper;
        return view;
    }
}
