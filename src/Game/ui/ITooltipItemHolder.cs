using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Ui;

/// <summary>What the item tooltip reads of an item holder: its item. The inventory's item holder implements it.</summary>
public interface ITooltipItemHolder
{
    ItemBase Item { get; }
}
