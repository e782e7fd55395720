/*
 * Lists repair outcomes; Ok is zero, so a default value reads as success.
 */
namespace Coastborne.Game.Stations.TireChanger;

public enum WheelRepairResult
{
    Ok = 0,
    NotEnoughMoney = 1,
    HasNoWheelInPlacer = 2,
}
