using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Craft;

/// <summary>A tab of the craft screen: the recipes whose "craft_category" is its category.</summary>
public sealed class CraftCategoryButtonView : Component
{
    public string Category { get; set; } = string.Empty;

    public UiSprite? Background { get; set; }

    public void SetCategoryColor(Color color)
    {
        if (Background is not null) Background.Color = color;
    }
}
