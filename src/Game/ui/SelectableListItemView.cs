/*
 * Reports a click to the parent list, using the label's text as the key under which the list looks
 * the item up.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;

namespace Coastborne.Game.Ui;

/// <summary>One text item of a <see cref="SelectableList"/>, showing its selected or unselected state.</summary>
public sealed class SelectableListItemView : Component, IUiClickHandler
{
    public bool Selected { get; set; }

    public UiLabel? Label { get; set; }

    public SceneObject? SelectedState { get; set; }

    public SceneObject? UnSelectedState { get; set; }

    public SelectableList? ParentList { get; set; }

    public void SetText(string text)
    {
        if (Label is not null) Label.Text = text;
    }

    /// <summary>
    /// Without a label the text is empty, and the list's Select turns that down.
    /// </summary>
    public string GetText() => Label?.Text ?? string.Empty;

    public void RefreshLook()
    {
        SelectedState?.SetActive(Selected);
        UnSelectedState?.SetActive(!Selected);
    }

    public void Deselect()
    {
        Selected = false;
        RefreshLook();
    }

    public void OnClick()
    {
        // Set before the list is told, so that Select does not ask for centring; Select then skips
        // this view's look too, hence the RefreshLook below.
        Selected = true;
        ParentList?.SelectAndNotify(GetText());
        RefreshLook();
    }
}
