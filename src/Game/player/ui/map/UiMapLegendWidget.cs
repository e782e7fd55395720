using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Map;

/// <summary>The map screen's legend: every layer's item, hidden until the legend button shows it.</summary>
public sealed class UiMapLegendWidget : UiBaseWidgetView
{
    private readonly List<UiMapLegendItem> items = new();

    public IReadOnlyList<UiMapLegendItem> Items => items;

    protected override void OnInit(UiParams? parameters)
    {
        SceneObject.GetComponentsInChildren(items, includeInactive: true);
        foreach (var item in items) item.Init(this, parameters);
        Root.SetActive(false);
    }
}
