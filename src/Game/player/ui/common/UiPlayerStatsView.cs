using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Common;

public sealed class UiPlayerStatsView : UiBaseWidgetView
{
    public UiPlayerLifeStatsView? PlayerLifeStatsView { get; set; }

    public UiOxygenLevelView? OxygenLevelView { get; set; }

    protected override void OnPostInit()
    {
        PlayerLifeStatsView?.Init(this);
        OxygenLevelView?.Init(this);
    }
}
