using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>The icon that follows the pointer while an item is dragged, above everything on the screen.</summary>
public sealed class UiItemHolderDragObject : Component, IItemDragVisual
{
    public const string TemplateName = "ItemHolderDragObject";

    public SceneObject? DragRoot { get; set; }

    public UiSprite? IconSprite { get; set; }

    /// <summary>The item's icon over its background icon, for items that have one.</summary>
    public UiSprite? ForegroundIconSprite { get; set; }

    public UiLabel? AmountLabel { get; set; }

    /// <summary>UI units per screen pixel, so the icon keeps up with the pointer at any window size.</summary>
    public Func<float> UiScale { get; set; } = static () => DisplayManager.Instance?.GetUiScale() ?? 1f;

    public void ShowItem(ItemHolder holder, Vector3 worldPosition)
    {
        LayeredItemIcon.Show(holder.Item, IconSprite, SlotStyle.DragIconSize, ForegroundIconSprite, SlotStyle.DragForegroundIconSize);
        int amount = holder.GetAmount();
        if (AmountLabel is not null) AmountLabel.Text = amount > 1 ? amount.ToString(CultureInfo.InvariantCulture) : string.Empty;
        var root = DragRoot ?? SceneObject;
        root.Transform.Position = worldPosition;
        root.SetActive(true);
    }

    /// <summary>Screen deltas point down; the interface's y points up.</summary>
    public void MoveBy(Vector2 screenDelta)
    {
        var root = (DragRoot ?? SceneObject).Transform;
        float scale = UiScale();
        root.LocalPosition += new Vector3(screenDelta.X * scale, -screenDelta.Y * scale, 0f);
    }

    public void HideDragObject() => (DragRoot ?? SceneObject).SetActive(false);
}
