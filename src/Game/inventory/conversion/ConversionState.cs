namespace Coastborne.Game.Inventory.Conversion;

/// <summary>What a conversion is doing; saved by name.</summary>
public enum ConversionState
{
    None = 0,
    Paused = 1,
    Working = 2,
}
