/*
 * Finds terrain height by taking the first terrain whose horizontal bounds, edges included,
 * contain the point. Elsewhere it returns false with height 0, so callers must check the result
 * before using the height.
 */
using Coastborne.Engine.Physics;

namespace Coastborne.Game.World.Zones;

/// <summary>The height of the active terrain under a point.</summary>
public static class WorldGround
{
    public static bool TryGetHeight(float x, float z, out float height)
    {
        foreach (var terrain in PhysicsSystem.World.Terrains)
        {
            var bounds = terrain.HorizontalBounds;
            if (x < bounds.Min.X || x > bounds.Max.X || z < bounds.Min.Z || z > bounds.Max.Z) continue;
            height = terrain.SampleHeight(x, z);
            return true;
        }
        height = 0f;
        return false;
    }
}
