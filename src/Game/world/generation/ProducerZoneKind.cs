namespace Coastborne.Game.World.Generation;

/// <summary>What a producer spawn zone keeps stocked: a forest stand, a rocky slope of limestone and ore, or clay by the lake.</summary>
public enum ProducerZoneKind
{
    Forest,
    RockySlope,
    Lakeside,
}
