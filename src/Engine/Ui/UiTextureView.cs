using Coastborne.Engine.Rendering;

namespace Coastborne.Engine.Ui;

/// <summary>A widget that shows what a camera drew into a render texture (mini-map, map view, character preview), tinted by its colour.</summary>
public sealed class UiTextureView : UiWidget
{
    public RenderTexture? Texture { get; set; }
}
