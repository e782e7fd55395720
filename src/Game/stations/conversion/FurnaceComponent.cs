namespace Coastborne.Game.Stations.Conversion;

/// <summary>A furnace, brick furnace or oven: a fire station whose fire and recipe stay as they were saved.</summary>
public sealed class FurnaceComponent : CampfireComponent
{
    public FurnaceComponent()
    {
        Panel = "FurnacePanel";
        ViewKey = "furnace_panel";
    }

    protected override bool RelightsOnRestore => false;
}
