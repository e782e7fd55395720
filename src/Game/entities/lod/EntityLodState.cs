namespace Coastborne.Game.Entities.Lod;

/// <summary>An entity's level of detail: Lod0 nearest, Disabled beyond the last band (no view part held).</summary>
public enum EntityLodState
{
    Disabled = -1,
    Lod0 = 0,
    Lod1 = 1,
    Lod2 = 2,
    Lod3 = 3,
    Lod4 = 4,
    Lod5 = 5,
}
