using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Game.Core.Utils;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Dialogs;

/// <summary>
/// The character's stats, opened from the button on the stats strip: the level with its progress and free skill
/// points, then the five vitals with their values against their maxima. A snapshot taken when it opens.
/// </summary>
public sealed class UiCharacterStatsDialogView : UiBaseDialogView
{
    public const string TemplateName = "CharacterStatsDialog";
    public const string LevelKey = "ui-stat_level";
    public const string FreePointsKey = "ui-stat_free_points";
    public static readonly string[] VitalKeys = ["ui-stat_health", "ui-stat_hunger", "ui-stat_thirst", "ui-stat_energy", "ui-stat_oxygen"];

    // The pictures of the HUD's stats strip, so a row reads as the chip it stands for.
    private static readonly (string Atlas, string Sprite)[] VitalIcons =
    [
        (UiSpriteLibrary.AtlasName, UiSpriteLibrary.GlyphHeart), (ItemIconHelper.DefaultAtlasName, "icon_meat"), (ItemIconHelper.DefaultAtlasName, "icon_water"),
        (UiSpriteLibrary.AtlasName, UiSpriteLibrary.GlyphStar), (UiSpriteLibrary.AtlasName, UiSpriteLibrary.Ring),
    ];

    private readonly List<UpgradableStatView> rows = new();

    public SceneObject? StatsCategoryButton { get; set; }

    public UiGrid? StatsGridPlacer { get; set; }

    public SceneObject? CloseWindowButton { get; set; }

    public IReadOnlyList<UpgradableStatView> Rows => rows;

    protected override void OnInit(UiParams? parameters)
    {
        UiDialogButtons.CloseOnClick(CloseWindowButton, this);
        if (HudLinks.Player is not { } player) return;
        var level = AddRow();
        level?.SetIcon(UiSpriteLibrary.AtlasName, UiSpriteLibrary.GlyphCheck);
        level?.Refresh(LocalizationTable.Get(LevelKey), player.Level.ToString(CultureInfo.InvariantCulture),
            string.Format(CultureInfo.InvariantCulture, LocalizationTable.Get(FreePointsKey), player.FreeSkillPoints), player.LevelProgress);
        IHudStat[] vitals = [player.Health, player.Hunger, player.Thirst, player.Energy, player.O2Level];
        for (int i = 0; i < vitals.Length; i++)
        {
            var stat = vitals[i];
            var row = AddRow();
            row?.SetIcon(VitalIcons[i].Atlas, VitalIcons[i].Sprite);
            row?.Refresh(LocalizationTable.Get(VitalKeys[i]), Whole(stat.Value) + " / " + Whole(stat.MaxValue), string.Empty,
                stat.MaxValue > 0f ? stat.Value / stat.MaxValue : 0f);
        }
        StatsGridPlacer?.Reposition();
        StatsGridPlacer?.SceneObject.SetActive(true);
        // The rows were made after the set-up coloured the template.
        ApplyColorSchemes();
    }

    private UpgradableStatView? AddRow()
    {
        var row = UiTemplates.InstantiateView<UpgradableStatView>(UpgradableStatView.TemplateName, StatsGridPlacer?.SceneObject ?? SceneObject);
        if (row is not null) rows.Add(row);
        return row;
    }

    private static string Whole(float value) => MathF.Round(value).ToString(CultureInfo.InvariantCulture);
}
