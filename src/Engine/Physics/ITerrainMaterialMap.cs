namespace Coastborne.Engine.Physics;

/// <summary>The surface material of each terrain cell, so the ground under a point can differ across one chunk.</summary>
public interface ITerrainMaterialMap
{
    PhysicsMaterial MaterialAt(int cellX, int cellZ);
}
