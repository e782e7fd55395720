/*
 * Fills one row of the help list; UiHelpPanel reuses rows, so SetTip must overwrite what the
 * previous tip left behind.
 */
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities.Records;

namespace Coastborne.Game.Ui.Screens;

/// <summary>One tip of the help panel's list: its text and, when it has one, its icon.</summary>
public sealed class UiHelpDialogListItemView : UiBaseWidgetView
{
    public const string TemplateName = "HelpTextListItem";

    public UiLabel? HelpText { get; set; }

    public UiSprite? HelpIcon { get; set; }

    public void SetTip(UiScrollView scrollView, HelpTip tip)
    {
        if (HelpText is not null) HelpText.Text = LocalizationTable.Get(tip.TextKey);
        // Links the row's drag handler to the list, so dragging on the row scrolls it.
        if (Root.GetComponent<UiDragScrollView>() is { } drag) drag.ScrollView = scrollView;
        if (HelpIcon is null) return;
        bool hasIcon = !string.IsNullOrEmpty(tip.Icon);
        // Set in both directions, because a reused row may have had its icon hidden or shown by
        // the tip before.
        HelpIcon.SceneObject.SetActive(hasIcon);
        if (hasIcon) ItemIconHelper.SetItemSprite(HelpIcon, tip.Icon);
    }
}
