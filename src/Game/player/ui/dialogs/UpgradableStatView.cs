/*
 * Writes the icon, texts and bar fill it is handed into whichever controls are set, skipping the
 * missing ones. It holds no link to the stat behind the row, so a changed value shows only after
 * another Refresh.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.Player.Ui.Dialogs;

/// <summary>One row of the character's stats: icon, name, the value and a bar of its progress.</summary>
public sealed class UpgradableStatView : Component
{
    public const string TemplateName = "StatItem";

    public UiSprite? StatIcon { get; set; }

    public UiLabel? StatTitle { get; set; }

    public UiLabel? StatLevelInfo { get; set; }

    public UiLabel? StatProgressInfo { get; set; }

    public UiSprite? StatProgressSprite { get; set; }

    public void SetIcon(string atlasName, string spriteName)
    {
        if (StatIcon is null) return;
        StatIcon.Atlas = UiAtlasLibrary.Get(atlasName);
        StatIcon.SpriteName = spriteName;
    }

    public void Refresh(string title, string levelInfo, string progressInfo, float progress)
    {
        if (StatTitle is not null) StatTitle.Text = title;
        if (StatLevelInfo is not null) StatLevelInfo.Text = levelInfo;
        if (StatProgressInfo is not null) StatProgressInfo.Text = progressInfo;
        // The fill stays within 0 to 1: a value of 120 against a maximum of 100 arrives as 1.2 and
        // draws a full bar.
        if (StatProgressSprite is not null) StatProgressSprite.FillAmount = Math.Clamp(progress, 0f, 1f);
    }
}
