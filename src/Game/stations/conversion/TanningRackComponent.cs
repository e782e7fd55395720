namespace Coastborne.Game.Stations.Conversion;

/// <summary>The tanning rack: a bench of its own panel; with no fuel to run out, a hide tans on while the game is closed.</summary>
public sealed class TanningRackComponent : WorkbenchComponent
{
    public TanningRackComponent()
    {
        Panel = "TanningRackPanel";
        ViewKey = "tanning_rack_panel";
    }
}
