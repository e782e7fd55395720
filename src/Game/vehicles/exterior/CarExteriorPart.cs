using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Vehicles.Exterior;

/// <summary>A painted renderer of a car and which material of a colour set it wears.</summary>
public sealed class CarExteriorPart
{
    public MaterialLink? MaterialLink { get; set; }

    public int MaterialIndex { get; set; }
}
