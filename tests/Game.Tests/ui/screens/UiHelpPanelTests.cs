/*
 * Checks how the help panel pages through topics, lists their tips and reuses its tip items.
 * Topics go into the static game data through AddTopics before the panel is opened, since opening
 * already shows page zero and its first topic. A page has five topic slots, and the tests use more
 * topics or shorter ones to reach the slots and items that are left over.
 */
using System.Text;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Records;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Tests.Ui.Screens;

public sealed class UiHelpPanelTests : ScreenTestBase
{
    [Fact]
    public void Opening_ShowsPageZeroWithItsFirstTopicListedFromTheTop()
    {
        AddTopics(("a", 2), ("b", 1));

        var panel = Open();

        Assert.Equal(0, panel.CurrentPage);
        Assert.Equal("a", panel.ShownTopicId);
        Assert.Equal(["TOPIC_A", "TOPIC_B"], panel.CategoryButtons.Take(2).Select(b => b.MainLabel!.Text));
        Assert.Equal(["a tip 0", "a tip 1"], ShownTips(panel));
    }

    [Fact]
    public void ASecondPage_RelabelsOnlyItsTopics_AndASlotPastTheLastShowsNothingNew()
    {
        AddTopics(("t0", 1), ("t1", 1), ("t2", 1), ("t3", 1), ("t4", 1), ("t5", 1), ("t6", 1));
        var panel = Open();

        Click(panel.PageButtons[1].SceneObject);

        // Seven topics leave two for page 1. Slots 0 and 1 get t5 and t6, while slots 2 to 4 keep
        // their labels from page 0.
        Assert.Equal(["TOPIC_T5", "TOPIC_T6", "TOPIC_T2", "TOPIC_T3", "TOPIC_T4"], panel.CategoryButtons.Select(b => b.MainLabel!.Text));
        Assert.Equal("t5", panel.ShownTopicId);
        // Slot 3 of page 1 would be topic 1 * 5 + 3 = 8, past the seven that exist, so the slot is
        // selected but t5 stays shown.
        Click(panel.CategoryButtons[3].SceneObject);
        Assert.Equal(3, panel.CurrentSlot);
        Assert.Equal("t5", panel.ShownTopicId);
        Assert.True(panel.PageButtons[1].IconSprite!.SceneObject.ActiveSelf);
        Assert.False(panel.PageButtons[0].IconSprite!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AShorterTopicAfterALongerOne_ParksTheSpareItemsUnderTheInactiveRoot()
    {
        AddTopics(("long", 6), ("short", 3));
        var panel = Open();

        Click(panel.CategoryButtons[1].SceneObject);

        // The six items made for the long topic are all kept. Three are filled again for the short
        // one, and the other three move to the inactive root.
        Assert.Equal(6, panel.TipItems.Count);
        Assert.Equal(["short tip 0", "short tip 1", "short tip 2"], ShownTips(panel));
        Assert.All(panel.TipItems.Skip(3), item => Assert.Same(panel.InactiveRoot, item.SceneObject.Parent));
    }

    [Fact]
    public void SelectingAnotherTopic_GrowsItsHighlightAndShrinksThePreviousOne()
    {
        AddTopics(("a", 1), ("b", 1));
        var panel = Open();

        Click(panel.CategoryButtons[1].SceneObject);
        // The highlight is animated by the shared tween runner, so it is moved on by hand before
        // the scales are read.
        UiTweenRunner.Shared.Update(0.3f, 0.3f);

        Assert.Equal(0f, panel.CategoryButtons[0].IconSprite!.Transform.LocalScale.Y, 3);
        Assert.Equal(1f, panel.CategoryButtons[1].IconSprite!.Transform.LocalScale.Y, 3);
    }

    private UiHelpPanel Open() => Open<UiHelpPanel>(UiHelpPanel.TemplateName);

    /// <summary>
    /// Parked items stay in TipItems, so only those under the grid count as shown.
    /// </summary>
    private static IEnumerable<string> ShownTips(UiHelpPanel panel) =>
        panel.TipItems.Where(item => item.SceneObject.Parent == panel.Grid!.SceneObject).Select(item => item.HelpText!.Text);

    private static void AddTopics(params (string Id, int Tips)[] topics)
    {
        foreach (var (id, tips) in topics)
        {
            // For ("a", 2) this yields a topic named "topic_a" with the tips "a tip 0" and "a tip
            // 1"; the comma is written before each tip except the first.
            var json = new StringBuilder($"{{\"localized_name\":\"topic_{id}\",\"tips\":[");
            for (int i = 0; i < tips; i++) json.Append(i > 0 ? "," : "").Append($"{{\"localized_text\":\"{id} tip {i}\"}}");
            GameDataModel.HelpTopics[id] = new HelpTopic(JsonParser.Parse(json.Append("]}").ToString()), id);
        }
    }
}
