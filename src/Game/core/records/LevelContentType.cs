/*
 * Keys the level contents of SceneData, which reads Transport from "Vehicle" and MapBounds from
 * outside "LevelContents".
 */
namespace Coastborne.Game.Core.Records;

public enum LevelContentType
{
    SkyboxAndWeather = 0,
    Terrain = 1,
    AmbientSoundType = 2,
    GroundPlacedItems = 3,
    Constructions = 4,
    Transport = 5,
    PrePlacedBuilding = 6,
    MapBounds = 7,
    Environment = 8,
}
