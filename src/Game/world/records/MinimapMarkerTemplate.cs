/*
 * Turns one marker's JSON node into read-only values, with a default given for each key.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.World.Records;

/// <summary>How one type of mini-map marker shows.</summary>
public sealed class MinimapMarkerTemplate
{
    public MinimapMarkerTemplate(JsonNode node)
    {
        MarkerPrefab = node.GetString("marker_prefab", "MinimapDefaultMarker");
        AlwaysShow = node.GetBool("always_show", false);
        // A negative number in the data, say -5, becomes 0, so readers need not handle one.
        AdditionalDistanceToShow = Math.Max(0f, node.GetFloat("additional_distance_to_show", 0f));
        UpdateRotation = node.GetBool("update_rotation", false);
    }

    public string MarkerPrefab { get; }

    public bool AlwaysShow { get; }

    public float AdditionalDistanceToShow { get; }

    public bool UpdateRotation { get; }
}
