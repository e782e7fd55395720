namespace Coastborne.Game.Entities.World;

/// <summary>What global entities need of the world that owns them.</summary>
public interface IGlobalWorldContext
{
    GlobalMapPlacesRegistry MapPlaces { get; }

    PlayerGlobalEntity Player { get; }
}
