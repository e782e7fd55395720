namespace Coastborne.Game.Entities.Lod;

/// <summary>Told when the player enters or leaves a distance band of a <see cref="LodByDistanceController"/>.</summary>
public interface ILodRangeReceiver
{
    void OnEnterRange();

    void OnLeaveRange();
}
