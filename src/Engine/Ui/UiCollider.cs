namespace Coastborne.Engine.Ui;

/// <summary>
/// Makes its object receive pointer events. The hit area is the widget's rectangle on the same object unless
/// <see cref="CustomArea"/> is set. Disabling the component turns the object deaf, as a disabled button is.
/// </summary>
public sealed class UiCollider : Engine.Scene.Component
{
    /// <summary>A hit area in the object's own space instead of the widget's rectangle.</summary>
    public UiRect? CustomArea { get; set; }

    /// <summary>Depth used when the object has no widget.</summary>
    public int Depth { get; set; }

    public UiRect Area => CustomArea ?? GetComponent<UiWidget>()?.LocalRect ?? default;

    public int EffectiveDepth => GetComponent<UiWidget>()?.Depth ?? Depth;
}
