/*
 * Initialises the life stats and the oxygen level as its children and wires one button to open the
 * character stats dialog. Either child may be left unset, and an unset button binds nothing.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Common;

public sealed class UiPlayerStatsView : UiBaseWidgetView
{
    public UiPlayerLifeStatsView? PlayerLifeStatsView { get; set; }

    public UiOxygenLevelView? OxygenLevelView { get; set; }

    /// <summary>Opens the character's stats.</summary>
    public SceneObject? CharacterStatsButton { get; set; }

    protected override void OnPostInit()
    {
        PlayerLifeStatsView?.Init(this);
        OxygenLevelView?.Init(this);
        Controls.HudButtons.OnClick(CharacterStatsButton, static () => PlayerUiPanels.ShowDialog(Dialogs.UiCharacterStatsDialogView.TemplateName, null));
    }
}
