using Coastborne.Game.Entities;

namespace Coastborne.Game.Stations.Conversion;

/// <summary>A station whose recipes need no fire (workbench, gunbench): they never pause and advance by the full offline time.</summary>
public class WorkbenchComponent : ConversionStationComponent
{
    public string Panel { get; set; } = "WorkbenchPanel";

    public string ViewKey { get; set; } = "workbench_panel";

    public override string PanelTemplate => Panel;

    public override string PanelViewKey => ViewKey;

    public override void OnOfflineTime(double seconds) => Conversion?.AdvanceOfflineTime(seconds);
}
