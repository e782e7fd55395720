/*
 * Starts from the linked player's level and progress, then follows the level and experience
 * messages of the event bus. The level drawn last is remembered so that a language change can
 * write the label again.
 */
using System.Globalization;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Common;

/// <summary>"Lvl. 3" (in the language of the moment) and a bar of the progress to the next level.</summary>
public sealed class UiPlayerLevelView : UiBaseWidgetView, IEventBusListener
{
    public const string LevelKey = "hud-level";

    /// <summary>
    /// Negative means that no level has been shown yet.
    /// </summary>
    private int shownLevel = -1;

    public UiLabel? CurrentLevelLabel { get; set; }

    public UiSprite? LevelStateSprite { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        // The messages only report later changes, so the starting values are read here. Without a
        // linked player the label and bar keep their template look until a message comes.
        if (HudLinks.Player is { } player)
        {
            ShowLevel(player.Level);
            if (LevelStateSprite is not null) LevelStateSprite.FillAmount = player.LevelProgress;
        }
        EventBus.Instance.Subscribe(Topic.PlayerExperienceUpdate, this);
        EventBus.Instance.Subscribe(Topic.PlayerLevelUpdate, this);
        LocalizationTable.LanguageChanged += OnLanguageChanged;
    }

    protected override void OnRelease()
    {
        // The event is static and would keep this view referenced and called after its release.
        LocalizationTable.LanguageChanged -= OnLanguageChanged;
        EventBus.Instance.Unsubscribe(Topic.PlayerExperienceUpdate, this);
        EventBus.Instance.Unsubscribe(Topic.PlayerLevelUpdate, this);
    }

    public void OnEvent(EventBusMessage message)
    {
        switch (message)
        {
            case PlayerLevelUpdateMessage level:
                ShowLevel(level.Level);
                break;
            case PlayerExperienceUpdateMessage experience when LevelStateSprite is not null:
                // Goes to the bar unscaled, just as LevelProgress does at the start.
                LevelStateSprite.FillAmount = experience.Experience;
                break;
        }
    }

    private void OnLanguageChanged()
    {
        // The finished text holds the old language's wording, so it is formatted anew from the
        // remembered level; before a first level there is nothing to redo.
        if (shownLevel >= 0) ShowLevel(shownLevel);
    }

    private void ShowLevel(int level)
    {
        shownLevel = level;
        if (CurrentLevelLabel is not null) CurrentLevelLabel.Text = string.Format(CultureInfo.InvariantCulture, LocalizationTable.Get(LevelKey), level);
    }
}
