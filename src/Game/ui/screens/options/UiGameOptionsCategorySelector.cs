/*
 * Turns a click in the toggle button row into a category change: the row reports an index, which
 * is looked up in Categories and handed to the parent dialog's SelectCategory.
 */
using Coastborne.Game.Ui.Screens.Menu;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>The row of category buttons: Common, Game play, Graphics, Sound, Controls, Help.</summary>
public sealed class UiGameOptionsCategorySelector : UiBaseWidgetView, UiToggleMenuButtonsViewOwner
{
    /// <summary>
    /// The index is the only link to the buttons, so this order must match theirs: index 2 picks
    /// Graphics.
    /// </summary>
    public static readonly IReadOnlyList<GameOptionsCategory> Categories =
    [
        GameOptionsCategory.Common, GameOptionsCategory.GamePlay, GameOptionsCategory.Graphics,
        GameOptionsCategory.Sound, GameOptionsCategory.Control, GameOptionsCategory.Help,
    ];

    private UiGameOptionsDialogView? dialog;

    public UiToggleMenuButtonsView? GameOptionsCategorySelectionButtonsView { get; set; }

    protected override void OnPostInit()
    {
        // Under another kind of parent this is null, and selections do nothing.
        dialog = ParentView as UiGameOptionsDialogView;
        GameOptionsCategorySelectionButtonsView?.Init(this);
    }

    public void OnToggleMenuSelectionChanged(int index)
    {
        if (index >= 0 && index < Categories.Count) dialog?.SelectCategory(Categories[index]);
    }
}
