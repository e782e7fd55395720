/*
 * Carries a cargo order between TruckCargo and its JSON form. Saving goes through
 * TruckCargo.ToRecord and then Write; loading goes through Read and then TruckCargo.FromRecord,
 * which looks up the template and the two bases. Read and Write must use the same keys, or a value
 * silently falls back to its default.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Stations.Trucking;

/// <summary>The saved form of one cargo order, at a departure or in a truck.</summary>
public sealed class TruckCargoSaveModel
{
    public string SizeType { get; set; } = string.Empty;

    public string TemplateName { get; set; } = string.Empty;

    public int Reward { get; set; }

    public float Condition { get; set; }

    /// <summary>
    /// Copied to and from TruckCargo.TimeLeft without any conversion.
    /// </summary>
    public int TimeSecondsRemain { get; set; }

    /// <summary>
    /// An id of -1 stands for no base, which is what ToRecord stores when the order has none.
    /// </summary>
    public int DeparturePointEntityId { get; set; } = -1;

    public int DeliveryPointEntityId { get; set; } = -1;

    public static TruckCargoSaveModel? Read(JsonNode? node)
    {
        // Anything but an object, including the JSON null that WriteOrNull stores for no cargo,
        // reads as no order. A missing condition or time becomes 0, which makes the order
        // worthless or late.
        if (node is null || !node.IsObject) return null;
        return new TruckCargoSaveModel
        {
            SizeType = node.GetString("size_type", string.Empty),
            TemplateName = node.GetString("template_name", string.Empty),
            Reward = node.GetInt("reward", 0),
            Condition = node.GetFloat("condition", 0f),
            TimeSecondsRemain = node.GetInt("time_seconds_remain", 0),
            DeparturePointEntityId = node.GetInt("departure_point_entity_id", -1),
            DeliveryPointEntityId = node.GetInt("delivery_point_entity_id", -1),
        };
    }

    public JsonNode Write()
    {
        var node = JsonNode.NewObject();
        node.Add("size_type", SizeType);
        node.Add("template_name", TemplateName);
        node.Add("reward", Reward);
        node.Add("condition", Condition);
        node.Add("time_seconds_remain", TimeSecondsRemain);
        node.Add("departure_point_entity_id", DeparturePointEntityId);
        node.Add("delivery_point_entity_id", DeliveryPointEntityId);
        return node;
    }

    public static JsonNode WriteOrNull(TruckCargo? cargo) => cargo is null ? JsonNode.Null() : cargo.ToRecord().Write();
}
