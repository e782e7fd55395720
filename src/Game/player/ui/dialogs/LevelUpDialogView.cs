/*
 * Fills the level-up dialog once, as it opens. OnInit takes the new level from the parameters, and
 * FillRewards turns the matching row of the level table into widgets under the grid, which
 * AddRewardWidget makes and records in the rewards list. The OK button is bound whether or not a
 * level was passed, so the dialog can be closed even with nothing filled in.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Dialogs;

/// <summary>The new level and the rewards of the level just completed: skill points first, then the items.</summary>
public sealed class LevelUpDialogView : UiBaseDialogView
{
    public const string SkillPointIcon = "item_xp_point_icon";

    private readonly List<UiRewardWidget> rewards = new();

    public UiLabel? LevelLabel { get; set; }

    public UiLabel? HintLabel { get; set; }

    public UiGrid? Grid { get; set; }

    public SceneObject? OkButton { get; set; }

    public IReadOnlyList<UiRewardWidget> Rewards => rewards;

    protected override void OnInit(UiParams? parameters)
    {
        if (parameters is not null && parameters.TryGetValue(PlayerViewUiComponent.NewLevelParameter, out var value) && value is int level)
        {
            if (LevelLabel is not null) LevelLabel.Text = level.ToString(CultureInfo.InvariantCulture);
            FillRewards(level);
        }
        UiDialogButtons.CloseOnClick(OkButton, this);
    }

    private void FillRewards(int level)
    {
        // Rows are keyed by the level that was completed, as text: reaching level 5 reads row "4".
        string key = (level - 1).ToString(CultureInfo.InvariantCulture);
        // A missing table makes the call yield null, which also differs from true, so no table, no
        // row and a null row all end here.
        if (GameDataModel.PlayerLevels?.Levels.TryGetValue(key, out var row) != true || row is null)
        {
            Log.Warning($"LevelUpDialog: the level table has no row \"{key}\"; no rewards shown");
            HintLabel?.SceneObject.SetActive(false);
            return;
        }
        AddRewardWidget(SkillPointIcon, row.PointsReward);
        foreach (var (item, count) in row.ItemReward) AddRewardWidget(item.Common.Icon, count);
        // Skill points alone leave the hint hidden; it needs at least one item.
        HintLabel?.SceneObject.SetActive(row.ItemReward.Count > 0);
        Grid?.Reposition();
        // The rewards were made after the set-up coloured the template.
        ApplyColorSchemes();
    }

    private void AddRewardWidget(string spriteKey, int count)
    {
        // Without a grid the widget goes directly under the dialog.
        var reward = UiTemplates.InstantiateView<UiRewardWidget>(UiRewardWidget.TemplateName, Grid?.SceneObject ?? SceneObject);
        if (reward is null) return;
        reward.Init(this);
        reward.Set(spriteKey, count);
        rewards.Add(reward);
    }
}
