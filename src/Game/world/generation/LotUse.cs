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

    /// <summary>The car service stands on it, its bay in the street's curb lane.</summary>
    CarService,

    /// <summary>The car showroom stands on it.</summary>
    CarShowroom,

    /// <summary>A trucking base's yard: its bay in the curb lane, where cargo is loaded or handed over.</summary>
    TruckingBase,

    /// <summary>The fire station stands on it, its fire truck at the kerb in front.</summary>
    FireStation,

    /// <summary>The waste depot stands on it, the garbage truck's bay at the kerb in front.</summary>
    WasteDepot,
}
