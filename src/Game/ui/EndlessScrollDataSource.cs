using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Controls;

namespace Coastborne.Game.Ui;

/// <summary>Supplies an endless list: how many items, and how to make, show, fill and hide a pooled row view.</summary>
public abstract class EndlessScrollDataSource
{
    public abstract int GetItemCount();

    /// <summary>A new row view under <paramref name="parent"/>, set up as a widget of the owning view.</summary>
    public abstract Transform CreateItemView(UiScrollView scrollView, SceneObject parent);

    public abstract void ShowItemView(Transform view);

    public abstract void FillItemView(Transform view, int index);

    public abstract void HideItemView(Transform view);
}
