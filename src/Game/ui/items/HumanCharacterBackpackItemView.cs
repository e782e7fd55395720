using Coastborne.Engine.Scene;

namespace Coastborne.Game.Ui.Items;

/// <summary>The model of one backpack item on the figure's back, matched by the item's name.</summary>
public sealed class HumanCharacterBackpackItemView : Component
{
    public string ItemViewType { get; set; } = string.Empty;
}
