/*
 * Joins the backpack slot, the four garment slots and the drop area to the one shared preview
 * figure. OnInit hands the figure to the slot views and its camera picture to the texture, so
 * UiPlayerInventoryPanel must have created the figure before this widget is initialised. OnShow
 * then redraws the figure from what the slots hold.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>What the player wears: the backpack and four garment slots round the figure, and the drop-to-ground area.</summary>
public sealed class UiPlayerEquipmentWidgetView : UiBaseWidgetView
{
    public UiBackpackSlotView? BackpackSlotView { get; set; }

    public UiClothingSlotView? HatSlotView { get; set; }

    public UiClothingSlotView? VestSlotView { get; set; }

    public UiClothingSlotView? PantsSlotView { get; set; }

    public UiClothingSlotView? BootsSlotView { get; set; }

    public UiDropItemView? DropToTheGroundArea { get; set; }

    /// <summary>Where the figure's camera picture is shown.</summary>
    public UiTexture? PreviewTexture { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        var preview = UiPlayerInventoryPanel.CharacterPreview;
        // The figure is still inactive when the panel initialises this widget, so the camera is
        // found only because inactive objects are searched too.
        if (PreviewTexture is not null) PreviewTexture.Texture = preview?.GetComponentInChildren<Camera>(includeInactive: true)?.TargetTexture;
        if (BackpackSlotView is not null) BackpackSlotView.Preview = preview;
        BackpackSlotView?.Init(this);
        InitClothing(HatSlotView, preview);
        InitClothing(VestSlotView, preview);
        InitClothing(PantsSlotView, preview);
        InitClothing(BootsSlotView, preview);
        DropToTheGroundArea?.Init(this);
    }

    protected override void OnShow()
    {
        BackpackSlotView?.Show();
        HatSlotView?.Show();
        VestSlotView?.Show();
        PantsSlotView?.Show();
        BootsSlotView?.Show();
        // The slots are read again at each showing, so the figure matches them even if no item was
        // set through these views since the last one.
        BackpackSlotView?.RefreshBackpackSlot();
        HatSlotView?.RefreshPreviewForSlot();
        VestSlotView?.RefreshPreviewForSlot();
        PantsSlotView?.RefreshPreviewForSlot();
        BootsSlotView?.RefreshPreviewForSlot();
    }

    protected override void OnHide()
    {
        BackpackSlotView?.Hide();
        HatSlotView?.Hide();
        VestSlotView?.Hide();
        PantsSlotView?.Hide();
        BootsSlotView?.Hide();
    }

    private void InitClothing(UiClothingSlotView? view, HumanCharacterVisualsController? preview)
    {
        // The preview goes in before Init binds the slot, because a garment view without a preview
        // skips its redraw.
        if (view is null) return;
        view.Preview = preview;
        view.Init(this);
    }
}
