namespace Coastborne.Game.World.Water;

/// <summary>Something that needs to know whether it is in water (the player, vehicles, floating items).</summary>
public interface IWaterSensor
{
    void EnterWater(WaterVolumeLogicComponent volume);

    void ExitWater(WaterVolumeLogicComponent volume);
}
