using System.Numerics;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Arcade.Brickwave.Data;

/// <summary>A box of the field given by centre and size; z is carried but the game plays in x and y.</summary>
public readonly record struct BrickwaveBounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size * 0.5f;

    public float MinX => Center.X - Size.X * 0.5f;

    public float MaxX => Center.X + Size.X * 0.5f;

    public float MinY => Center.Y - Size.Y * 0.5f;

    public float MaxY => Center.Y + Size.Y * 0.5f;

    /// <summary>{"center": [x, y, z], "size": [x, y, z]}; centre and size zero when the key is missing.</summary>
    public static BrickwaveBounds Read(JsonNode node, string key)
    {
        var bounds = node.GetBounds(key);
        return new BrickwaveBounds(bounds.Center, bounds.Size);
    }
}
