using Coastborne.Engine.Rendering;

namespace Coastborne.Engine.Ui;

/// <summary>
/// A widget that shows what a camera drew into a render texture (the character preview, a mini-map), stretched
/// over the widget and tinted by its colour and alpha; depth and clipping as for any widget.
/// </summary>
public sealed class UiTexture : UiWidget
{
    public RenderTexture? Texture { get; set; }
}
