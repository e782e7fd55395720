using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.Ui;

/// <summary>Binds the widget on its object to a widget-type key of the colour schemes; root views call <see cref="Apply"/>.</summary>
public sealed class UiColorSchemeSetter : Component
{
    public string WidgetType { get; set; } = string.Empty;

    public void Apply()
    {
        if (GetComponent<UiWidget>() is { } widget) widget.Color = ColorSchemeManager.GetColor(WidgetType);
    }
}
