namespace Coastborne.Game.World.Terrain;

/// <summary>What a terrain face is made of, for its physics material.</summary>
public enum TerrainGround
{
    Grass,
    Sand,
    Rock,
}
