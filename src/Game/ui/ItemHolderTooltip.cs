/*
 * Fills two optional labels from the item of the holder passed as payload, after the base has
 * stored the tooltip type.
 */
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Localization;

namespace Coastborne.Game.Ui;

/// <summary>The tooltip of an inventory slot: the item's name in capitals above its description.</summary>
public sealed class ItemHolderTooltip : UIbaseTooltip
{
    public UiLabel? NameLabel { get; set; }

    public UiLabel? DescriptionLabel { get; set; }

    public ITooltipItemHolder? ShownHolder { get; private set; }

    public override void SetContent(UiTooltipType type, object? payload)
    {
        base.SetContent(type, payload);
        // Null fails this pattern too, so it clears ShownHolder like any other foreign payload and
        // leaves both labels untouched.
        if (payload is not ITooltipItemHolder holder)
        {
            ShownHolder = null;
            return;
        }
        ShownHolder = holder;
        var common = holder.Item.Common;
        if (NameLabel is not null) NameLabel.Text = LocalizationTable.Get(common.LocalizedName).ToUpperInvariant();
        if (DescriptionLabel is not null) DescriptionLabel.Text = LocalizationTable.Get(common.LocalizedDescription);
    }
}
