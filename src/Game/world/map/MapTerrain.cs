using Coastborne.Engine.Physics;

namespace Coastborne.Game.World.Map;

/// <summary>The active terrain's height under a level point, for markers placed from the map.</summary>
public static class MapTerrain
{
    public static bool TrySampleHeight(float x, float z, out float height)
    {
        var terrains = PhysicsSystem.World.Terrains;
        for (int i = 0; i < terrains.Count; i++)
        {
            var bounds = terrains[i].HorizontalBounds;
            if (x < bounds.Min.X || x > bounds.Max.X || z < bounds.Min.Z || z > bounds.Max.Z) continue;
            height = terrains[i].SampleHeight(x, z);
            return true;
        }
        height = 0f;
        return false;
    }
}
