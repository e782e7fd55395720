using Coastborne.Engine.Rendering;
namespace Coastborne.Engine.Ui;

/// <summary>One widget to draw this frame, with what it inherits from the tree above it.</summary>
public readonly record struct UiDrawItem(UiWidget Widget, int PanelDepth, int Order, float Alpha, bool Clipped, UiRect Clip)
{
    public Color FinalColor => Widget.Color with { A = Widget.Color.A * Alpha };
}

/// <summary>An object that takes pointer events, as hit testing sees it.</summary>
public readonly record struct UiHitItem(UiCollider Collider, int PanelDepth, int Depth, int Order, bool Clipped, UiRect Clip);
