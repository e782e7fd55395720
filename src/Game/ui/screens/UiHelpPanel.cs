/*
 * Drives the manual from two rows of buttons and one flat list of topic ids. A page click goes
 * through ShowPage, which relabels the topic buttons and selects the first; a topic click turns
 * its slot and CurrentPage into an index in topicIds and calls ShowTopic, which fills the grid.
 * OnPostInit must load topicIds before the first page opens. Tip rows are pooled in tipItems,
 * which only grows, and move between the grid and the inactive root.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities.Records;

namespace Coastborne.Game.Ui.Screens;

/// <summary>
/// The in-game manual: page buttons choose which topics the topic column shows, a topic button lists that
/// topic's tips. Tip items are made as needed and reused; spare ones wait under the inactive root.
/// </summary>
public sealed class UiHelpPanel : UiBaseDialogView
{
    public const string TemplateName = "HelpMenuPanel";
    public const float HighlightSeconds = 0.25f;

    private readonly List<UiHelpDialogListItemView> tipItems = new();
    private readonly List<string> topicIds = new();
    private UiBackgroundIconLabelButton? selectedTopicButton;
    /// <summary>
    /// The running scale tweens are kept so that a quick second click can finish them before
    /// starting new ones.
    /// </summary>
    private UiTweenBase? selectedHighlight;
    private UiTweenBase? previousHighlight;

    public SceneObject? CloseButton { get; set; }

    public UiScrollView? ScrollView { get; set; }

    public UiGrid? Grid { get; set; }

    public SceneObject? InactiveRoot { get; set; }

    public List<UiBackgroundIconLabelButton> CategoryButtons { get; } = new();

    public List<UiBackgroundAndIconButton> PageButtons { get; } = new();

    public int CurrentPage { get; private set; }

    public int CurrentSlot { get; private set; }

    /// <summary>
    /// The number of topic buttons sets the page size, so adding a button changes which topics fall
    /// on which page.
    /// </summary>
    public int PageSize => CategoryButtons.Count;

    public string? ShownTopicId { get; private set; }

    public IReadOnlyList<UiHelpDialogListItemView> TipItems => tipItems;

    protected override void OnPostInit()
    {
        if (CloseButton is not null) UiEventListener.Get(CloseButton).Click += _ => Release();
        topicIds.Clear();
        topicIds.AddRange(GameDataModel.HelpTopics.Keys);
        foreach (var button in CategoryButtons) UiEventListener.Get(button.SceneObject).Click += OnTopicClicked;
        foreach (var button in PageButtons) UiEventListener.Get(button.SceneObject).Click += OnPageClicked;
        // Going through the click handler also lights the first page's icon, which ShowPage alone
        // doesn't do.
        if (PageButtons.Count > 0) OnPageClicked(PageButtons[0].SceneObject);
        else ShowPage(0);
    }

    public void ShowPage(int page)
    {
        CurrentPage = page;
        int first = page * PageSize;
        // Last topic index on this page. With 8 buttons and 19 topics, page 2 has first = 16 and
        // last = min(23, 18) = 18, so slots 0 to 2 are used and 3 to 7 hidden.
        int last = Math.Min(first + PageSize - 1, topicIds.Count - 1);
        for (int i = 0; i < CategoryButtons.Count; i++)
        {
            // A page with fewer topics than buttons hides the rest instead of showing blank buttons.
            bool used = first + i <= last;
            CategoryButtons[i].SceneObject.SetActive(used);
            if (used && CategoryButtons[i].MainLabel is { } label) label.Text = LocalizationTable.Get(GameDataModel.HelpTopics[topicIds[first + i]].NameKey).ToUpperInvariant();
        }
        // A page button shows only if its page has a first topic: with 8 per page and 19 topics,
        // page 2 starts at 16 and shows, page 3 would start at 24 and hides.
        for (int i = 0; i < PageButtons.Count; i++) PageButtons[i].SceneObject.SetActive(i * PageSize < topicIds.Count);
        // Relies on CurrentPage being set above, since OnTopicClicked computes the topic index
        // from it.
        if (CategoryButtons.Count > 0) OnTopicClicked(CategoryButtons[0].SceneObject);
    }

    public void ShowTopic(string topicId)
    {
        // An unknown id or a missing grid leaves the topic shown so far untouched.
        if (!GameDataModel.HelpTopics.TryGetValue(topicId, out var topic) || Grid is null) return;
        ShownTopicId = topicId;
        if (topic.Tips.Count > tipItems.Count)
        {
            while (tipItems.Count < topic.Tips.Count)
            {
                // Stops when the template yields no view, since the count would not grow and the
                // loop would not end; tips beyond the rows made so far are then not shown.
                if (UiTemplates.InstantiateView<UiHelpDialogListItemView>(UiHelpDialogListItemView.TemplateName, Grid.SceneObject) is not { } item) break;
                item.Init(this);
                tipItems.Add(item);
            }
            ApplyColorSchemes();
        }
        // Walks the whole pool, not just the tips: with 5 rows and 3 tips, rows 0 to 2 are filled
        // and rows 3 and 4 are parked.
        for (int k = 0; k < tipItems.Count; k++) PlaceTip(tipItems[k], k < topic.Tips.Count ? topic.Tips[k] : null, k);
        Grid.Reposition();
        ScrollView?.SetDragAmount(0f, 0f);
    }

    private void PlaceTip(UiHelpDialogListItemView item, HelpTip? tip, int index)
    {
        if (tip is null)
        {
            item.Hide();
            // Moved out of the grid as well as hidden, so spare rows are no longer among its
            // children when Reposition runs.
            item.Transform.SetParent(InactiveRoot?.Transform, keepWorldPose: false);
            return;
        }
        item.Transform.SetParent(Grid!.Transform, keepWorldPose: false);
        // Rows coming back from the inactive root need their place set again to follow the order
        // of the tips.
        item.Transform.SetSiblingIndex(index);
        item.Show();
        if (ScrollView is not null) item.SetTip(ScrollView, tip);
    }

    private void OnPageClicked(SceneObject clicked)
    {
        int page = PageButtons.FindIndex(b => b.SceneObject == clicked);
        if (page < 0) return;
        ShowPage(page);
        for (int i = 0; i < PageButtons.Count; i++) PageButtons[i].IconSprite?.SceneObject.SetActive(i == page);
    }

    private void OnTopicClicked(SceneObject clicked)
    {
        int slot = CategoryButtons.FindIndex(b => b.SceneObject == clicked);
        if (slot < 0) return;
        var button = CategoryButtons[slot];
        // Selecting the same button again, as a page change from slot 0 does, must not start a
        // tween that shrinks it.
        if (selectedTopicButton is not null && selectedTopicButton != button)
        {
            // Completing the old tween jumps it to its end scale, so a button left behind by fast
            // clicks isn't stuck halfway.
            previousHighlight?.Kill(complete: true);
            previousHighlight = Highlight(selectedTopicButton, 0f);
        }
        selectedTopicButton = button;
        selectedHighlight?.Kill(complete: true);
        selectedHighlight = Highlight(button, 1f);
        CurrentSlot = slot;
        int index = slot + PageSize * CurrentPage;
        // The index can pass the end when there are no topics, as ShowPage selects slot 0
        // regardless.
        if (index < topicIds.Count) ShowTopic(topicIds[index]);
    }

    private static UiTweenBase? Highlight(UiBackgroundIconLabelButton button, float scaleY)
    {
        if (button.IconSprite is not { } icon) return null;
        // Only the height is animated, between 0 and 1; X and Z keep their present values.
        var scale = icon.Transform.LocalScale;
        return UiTweens.Scale(icon.Transform, new Vector3(scale.X, scaleY, scale.Z), HighlightSeconds);
    }
}
