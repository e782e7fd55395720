using Coastborne.Engine.Scene;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.Stations.Camp;

/// <summary>Puts the starter camp's level logic into the island, set to the landing's start and ground.</summary>
public static class StarterCamp
{
    public static SceneObject Build(SceneObject parent, IslandLayout layout, HeightSampler ground)
    {
        var holder = new SceneObject(StarterCampLevelLogic.ObjectName, parent);
        var logic = holder.AddComponent<StarterCampLevelLogic>();
        logic.StartPosition = layout.RespawnPosition;
        logic.StartYaw = layout.HutYaw;
        logic.GroundHeight = ground.GetHeight;
        return holder;
    }
}
