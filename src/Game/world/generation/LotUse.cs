namespace Coastborne.Game.World.Generation;

public enum LotUse
{
    /// <summary>A city building or town house stands on it.</summary>
    Building,

    /// <summary>Left empty for the player to buy and build on.</summary>
    PlayerPlot,

    /// <summary>The city's cafe stands on it.</summary>
    Cafe,

    /// <summary>The city's pawn shop stands on it.</summary>
    PawnShop,
    /// <summary>A place of trade stands on it: the ATM, the store, the materials shop or the processing building.</summary>
    Shop,

    /// <summary>The town workshop yard stands on it: the fires, ovens and benches anyone may use.</summary>
    WorkshopYard,

    /// <summary>The city warehouse stands on it, its yard behind a gate worked from a terminal.</summary>
    Warehouse,
}
