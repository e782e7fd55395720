namespace Coastborne.Game.World.Producers;

/// <summary>The kinds of producer a spawn zone keeps stocked.</summary>
public enum ResourceProducerType
{
    None = 0,
    WoodLogs = 1,
    ChunkedLimestone = 2,
    ChunkedClay = 3,
    ChunkedMetalOre = 4,
}
