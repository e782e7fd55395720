using System.Numerics;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Vehicles.Records;

/// <summary>One body colour a car for sale can have.</summary>
public sealed class CarBodyColorSetData
{
    public CarBodyColorSetData(JsonNode node)
    {
        SetId = node.GetInt("set_id", 0);
        Color = node.GetColor("color");
    }

    public int SetId { get; }

    public Vector4 Color { get; }
}
