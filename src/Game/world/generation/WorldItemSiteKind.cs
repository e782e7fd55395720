namespace Coastborne.Game.World.Generation;

public enum WorldItemSiteKind
{
    /// <summary>A strip of beach with driftwood, bottles and rope.</summary>
    BeachZone,

    /// <summary>A town's yards with fruit and tins.</summary>
    TownZone,

    /// <summary>The sand just seaward of the landing point, where a new player finds his first things.</summary>
    LandingZone,

    VillageBox,

    CoastBox,

    CargoBox,
}
