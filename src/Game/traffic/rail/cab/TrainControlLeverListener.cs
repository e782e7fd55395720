namespace Coastborne.Game.Traffic.Rail.Cab;

/// <summary>Told a lever's new value.</summary>
public interface TrainControlLeverListener
{
    void LeverChanged(float value, TrainControlLever lever);
}
