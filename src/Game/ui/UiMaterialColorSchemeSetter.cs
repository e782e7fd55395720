using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Ui;

/// <summary>Colours the material of the mesh on its object from the current scheme each time it is enabled.</summary>
public sealed class UiMaterialColorSchemeSetter : Component
{
    public string WidgetType { get; set; } = string.Empty;

    protected override void OnEnable() => Apply();

    public void Apply()
    {
        if (GetComponent<MeshRenderer>() is { } renderer) renderer.Material.Color = ColorSchemeManager.GetColor(WidgetType);
    }
}
