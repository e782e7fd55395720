/*
 * Receives a call whenever a WaterSensor's SetState runs, even when nothing changed.
 */
namespace Coastborne.Game.Player.Water;

public interface IWaterSensorListener
{
    void OnSensorChanged(WaterSensor sensor);
}
