namespace Coastborne.Game.Vehicles;

/// <summary>A pedestrian's or animal's body part that a car runs into at 10 km/h or more.</summary>
public interface ICarHitReceiver
{
    void OnCarHit(float kmh);
}
