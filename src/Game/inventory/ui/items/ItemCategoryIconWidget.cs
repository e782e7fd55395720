namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>The item's kind beside its name in the selected item's details, a little larger than in a slot.</summary>
public sealed class ItemCategoryIconWidget : ItemCategoryIconWidgetView
{
    public const int InfoIconSize = 40;

    protected override int IconSize => InfoIconSize;
}
