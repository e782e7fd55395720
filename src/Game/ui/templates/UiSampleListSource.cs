/*
 * Supplies the sample panel's scrolling list with forty rows made from a short, repeating set of
 * item keys. CreateItemView builds a row's widgets once, hands them to its UiSampleRow and ties
 * hovering to the owning panel. FillItemView then writes an index into such a row, so one view can
 * stand for different items over time. The row keeps that index, and its item key is worked out
 * from it whenever the panel asks.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Ui.Templates;

/// <summary>The rows of the sample list: an item icon, its name, its description and an amount.</summary>
public sealed class UiSampleListSource : EndlessScrollDataSource
{
    public const int ItemCount = 40;
    /// <summary>
    /// The keys serve both as icon names and as parts of text keys such as "item-wood" and
    /// "item-wood-description".
    /// </summary>
    private static readonly string[] Items = ["wood", "stone", "apple", "water", "axe", "medkit"];

    private readonly UiSamplePanelView owner;
    private readonly int rowWidth;

    public UiSampleListSource(UiSamplePanelView owner, int rowWidth)
    {
        this.owner = owner;
        this.rowWidth = rowWidth;
    }

    /// <summary>
    /// Wraps round the six keys, so index 7 gives 7 % 6 = 1, "stone". The index must not be
    /// negative, as the remainder would be too.
    /// </summary>
    public static string ItemKey(int index) => Items[index % Items.Length];

    public override int GetItemCount() => ItemCount;

    public override Transform CreateItemView(UiScrollView scrollView, SceneObject parent)
    {
        // 96 - 8 = 88 units, which leaves one grid step between rows spaced RowHeight apart.
        int height = UiStyle.RowHeight - UiStyle.Grid;
        var row = UiBuilder.Object("Row", parent);
        row.AddComponent<UiWidget>().SetSize(rowWidth, height);
        row.AddComponent<UiCollider>();
        row.AddComponent<UiDragScrollView>().ScrollView = scrollView;
        UiBuilder.Sprite(row, "Background", UiSpriteLibrary.Button, rowWidth, height, 1, UiStyle.ListRow);
        var veil = UiBuilder.Sprite(row, "Veil", UiSpriteLibrary.Button, rowWidth, height, 2);
        veil.Alpha = 0f;
        row.AddComponent<UiButtonHighlight>().Veil = veil;
        float left = -rowWidth / 2f;
        var icon = UiBuilder.Sprite(row, "Icon", ItemIconLibrary.DefaultSpriteName, 72, 72, 3, null, UiSpriteType.Simple, x: left + UiStyle.Gap + 36);
        // The text begins 112 units in, clear of the icon, which ends at 88. At row width 684 the
        // label is 384 wide and runs from -230 to 154, while the amount starts at 170.
        var name = UiBuilder.Label(row, "Name", string.Empty, UiStyle.BodySize, rowWidth - 300, 36, 3, x: left + 112 + (rowWidth - 300) / 2f, y: 16);
        var description = UiBuilder.Label(row, "Description", string.Empty, UiStyle.CaptionSize, rowWidth - 300, 30, 3, UiStyle.TextSecondary,
            x: left + 112 + (rowWidth - 300) / 2f, y: -18);
        var amount = UiBuilder.Label(row, "Amount", string.Empty, UiStyle.HeadingSize, 140, 40, 3, UiStyle.Accent,
            Engine.Ui.Text.UiTextAlignment.Right, x: rowWidth / 2f - UiStyle.Padding - 70);
        var view = row.AddComponent<UiSampleRow>();
        view.Icon = icon;
        view.NameLabel = name;
        view.DescriptionLabel = description;
        view.AmountLabel = amount;
        view.Init(owner);
        // The handler captures the view and not an index, so after a refill it reports the item
        // the row shows now.
        UiEventListener.Get(row).Hover += (_, over) => owner.OnRowHover(view, over);
        return row.Transform;
    }

    public override void ShowItemView(Transform view) => view.SceneObject.SetActive(true);

    public override void HideItemView(Transform view) => view.SceneObject.SetActive(false);

    public override void FillItemView(Transform view, int index)
    {
        if (view.SceneObject.GetComponent<UiSampleRow>() is { } row) row.Fill(index);
    }
}

/// <summary>One row view of the sample list.</summary>
public sealed class UiSampleRow : UiBaseWidgetView
{
    public UiSprite? Icon { get; set; }

    public UiLabel? NameLabel { get; set; }

    public UiLabel? DescriptionLabel { get; set; }

    public UiLabel? AmountLabel { get; set; }

    /// <summary>
    /// Stays -1 until the first Fill; ItemKey raises that to 0, so an unfilled row answers "wood"
    /// instead of failing.
    /// </summary>
    public int Index { get; private set; } = -1;

    public string ItemKey => UiSampleListSource.ItemKey(Math.Max(0, Index));

    public void Fill(int index)
    {
        // Set before ItemKey is read below, because the key is derived from it.
        Index = index;
        string key = ItemKey;
        if (Icon is not null) ItemIconHelper.SetItemSprite(Icon, key);
        if (NameLabel is not null) NameLabel.Text = $"{index + 1}. {LocalizationTable.Get("item-" + key)}";
        if (DescriptionLabel is not null) DescriptionLabel.Text = LocalizationTable.Get("item-" + key + "-description");
        // Sample amounts run from 1 to 7 and repeat: index 8 gives 8 % 7 + 1 = 2.
        if (AmountLabel is not null) AmountLabel.Text = $"×{index % 7 + 1}";
    }
}
