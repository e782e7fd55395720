namespace Coastborne.Game.World.Map;

/// <summary>A shop rack's counter that offers one item; the shops' buy counters answer it.</summary>
public interface IShopRackOffer
{
    object? OfferedItem { get; }
}
