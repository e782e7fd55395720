using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles.Exterior;

/// <summary>The colour set a traffic car wears; drawn anew whenever it is placed, never saved.</summary>
public sealed class SimpleCarExteriorDataComponent : EntityDataComponent
{
    public int CurrentBodyColorSetIndex { get; set; }
}
