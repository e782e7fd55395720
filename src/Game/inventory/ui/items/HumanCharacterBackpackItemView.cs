using Coastborne.Engine.Scene;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>The model of one backpack item on the figure's back, matched by the item's name.</summary>
public sealed class HumanCharacterBackpackItemView : Component
{
    public string ItemViewType { get; set; } = string.Empty;
}
