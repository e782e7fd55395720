/*
 * Reads the bullets' speed and box once from their JSON node, with 1 as the fallback speed, and
 * keeps both read-only.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Arcade.Brickwave.Data;

/// <summary>"bullet": the laser bullets' upward speed and box.</summary>
public sealed class BrickwaveBulletData
{
    public BrickwaveBulletData(JsonNode node)
    {
        BulletSpeed = node.GetFloat("bullet_speed", 1f);
        BulletBounds = BrickwaveBounds.Read(node, "bullet_bounds");
    }

    public float BulletSpeed { get; }

    public BrickwaveBounds BulletBounds { get; }
}
