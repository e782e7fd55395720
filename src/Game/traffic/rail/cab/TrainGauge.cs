namespace Coastborne.Game.Traffic.Rail.Cab;

/// <summary>A needle showing a fraction of its scale, or a value in its units.</summary>
public interface TrainGauge
{
    void SetFraction(float f);

    void SetUnits(float value);
}
