using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>One garment model of the figure, matched by the item's clothing "view_type".</summary>
public sealed class HumanCharacterClothItemView : Component
{
    public string ItemType { get; set; } = string.Empty;

    public WearPoint WearPoint { get; set; }

    /// <summary>The renderer tinted by the item's "color"; none keeps the model's own colours.</summary>
    public MeshRenderer? MaterialToColor { get; set; }
}
