using Coastborne.Engine.Scene;
using Coastborne.Game.Ui;
using Coastborne.Game.Inventory.Ui.Craft;

namespace Coastborne.Game.Player.Ui.Hud;

/// <summary>The HUD's craft corner: the progress bar of a running craft and a marker when that craft needs a bench.</summary>
public sealed class UiCraftViewHud : UiBaseWidgetView
{
    public CraftProgressWidget? CraftProgressWidget { get; set; }

    public SceneObject? WorkbenchMarker { get; set; }

    protected override void OnPostInit()
    {
        CraftProgressWidget?.Init(this);
        WorkbenchMarker?.SetActive(false);
    }

    protected override void OnTick(float deltaTime)
    {
        if (CraftProgressWidget is not { } widget) return;
        widget.Refresh(deltaTime);
        bool bench = widget.Showing && widget.Player()?.Craft.GetCurrentJob() is { } job && !string.IsNullOrEmpty(job.Recipe.Template.BenchRequirement);
        if (WorkbenchMarker is not null && WorkbenchMarker.ActiveSelf != bench) WorkbenchMarker.SetActive(bench);
    }
}
