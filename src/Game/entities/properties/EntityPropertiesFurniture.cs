/*
 * Reads the placement rules of a furniture piece from the entity's properties node: the ray masks,
 * the surface it needs and its limit per building plot.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"furniture_properties": how a furniture piece is placed.</summary>
public sealed class EntityPropertiesFurniture : EntityProperties
{
    public const string Key = "furniture_properties";

    /// <summary>Layers 0, 13, 14 and 16: what placement rays hit.</summary>
    public const int DefaultRaycastLayerMask = 90113;

    public EntityPropertiesFurniture(JsonNode properties)
    {
        if (properties.Find(Key) is not { } block) return;
        LineRaycastLayer = block.GetInt("line_raycast_layer", DefaultRaycastLayerMask);
        BoundsRaycastLayer = block.GetInt("bounds_raycast_layer", DefaultRaycastLayerMask);
        IsFurnitureSurface = block.GetBool("is_furniture_surface", false);
        MaxCountOnBuildingPlot = block.GetInt("max_count_on_building_plot", -1);
        // The number is cast without a range check. RequiredSurfaceType is a flags enumeration, so
        // 6 means Floor and Wall together, and 0 means None.
        RequiredSurface = (RequiredSurfaceType)block.GetInt("required_surface", 0);
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public int LineRaycastLayer { get; private set; } = DefaultRaycastLayerMask;

    public int BoundsRaycastLayer { get; private set; } = DefaultRaycastLayerMask;

    public bool IsFurnitureSurface { get; private set; }

    /// <summary>No limit when negative; a limit applies from 0 up.</summary>
    public int MaxCountOnBuildingPlot { get; private set; } = -1;

    public RequiredSurfaceType RequiredSurface { get; private set; }
}
