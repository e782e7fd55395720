namespace Coastborne.Game.Core.Settings;

/// <summary>A terrain whose grass density the settings set.</summary>
public interface ITerrainDetailDensity
{
    void SetDetailDensity(float factor);
}
