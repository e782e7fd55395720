using System.Numerics;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Building.Records;

/// <summary>One furniture item of an auto-build template, placed in plot space.</summary>
public sealed class FurnitureEntry
{
    public FurnitureEntry(JsonNode node)
    {
        EntityName = node.GetString("entity_name", string.Empty);
        Position = node.GetVector3("position");
        Rotation = node.GetFloat("rotation", 0f);
        Parent = node.Find("parent") is { IsObject: true } parent ? new FurnitureParentRef(parent) : null;
    }

    public string EntityName { get; }

    /// <summary>In plot space.</summary>
    public Vector3 Position { get; }

    /// <summary>Yaw in degrees.</summary>
    public float Rotation { get; }

    public FurnitureParentRef? Parent { get; }
}
