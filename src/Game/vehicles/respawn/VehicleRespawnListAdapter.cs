/*
 * Supplies the scroll list with row views and fills them from the dialog's entries, which are read
 * afresh on each call and not copied here.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Vehicles.Respawn;

/// <summary>The respawn dialog's rows: one per offered vehicle, pooled by the list.</summary>
public sealed class VehicleRespawnListAdapter(VehicleRespawnDialogView dialog) : EndlessScrollDataSource
{
    public override int GetItemCount() => dialog.Entries.Count;

    public override Transform CreateItemView(UiScrollView scrollView, SceneObject parent)
    {
        var row = UiTemplates.InstantiateView<PlayersVehicleListItemView>(PlayersVehicleListItemView.TemplateName, parent);
        // Without the template the list still gets a transform to work with: a bare object with no
        // row component, which FillItemView then passes over.
        if (row is null) return new SceneObject(PlayersVehicleListItemView.TemplateName, parent).Transform;
        if (row.GetComponent<UiDragScrollView>() is { } drag) drag.ScrollView = scrollView;
        row.Dialog = dialog;
        row.Init(dialog);
        return row.Transform;
    }

    public override void ShowItemView(Transform view) => view.SceneObject.SetActive(true);

    public override void HideItemView(Transform view) => view.SceneObject.SetActive(false);

    public override void FillItemView(Transform view, int index)
    {
        // Indexes start at 0, so with 3 entries index 2 is the last one filled; beyond that the
        // view is left as it was.
        if (index < dialog.Entries.Count && view.SceneObject.GetComponent<PlayersVehicleListItemView>() is { } row) row.SetEntry(dialog.Entries[index], dialog.UnselectedColorKey);
    }
}
