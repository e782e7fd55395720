/*
 * Growth stages that decide a garden bed's buttons, status and models.
 */
namespace Coastborne.Game.Stations.Garden;

public enum GardenBedState
{
    Empty = 0,
    Planted = 1,
    ReadyToHarvest = 2,
}
