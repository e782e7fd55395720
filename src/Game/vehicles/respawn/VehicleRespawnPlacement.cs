using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.Vehicles.Respawn;

/// <summary>
/// The plots bring the player's car: the base plot to the landing road's bay, a town plot to its street in front
/// of its mail box, standing along the street.
/// </summary>
public static class VehicleRespawnPlacement
{
    /// <summary>How far into the street, from the plot's front edge, a town plot's car is put.</summary>
    public const float TownStreetOffset = 7.5f;

    public static void Build(IReadOnlyList<BuildingPlotLogicComponent> plots, IslandLayout layout, float mailBoxX)
    {
        for (int i = 0; i < plots.Count; i++)
        {
            if (plots[i].SceneObject.GetComponent<EntityController>() is not { } entity) continue;
            if (i == 0)
            {
                if (layout.LandingRoad is not { } road) continue;
                // The landing road's surface is drawn above its bed, and its slabs put the tyres on that surface.
                VehicleRespawnPoints.AddTerminal(entity, road.BayPoint + new Vector3(0f, World.City.StreetMeshes.RoadLift, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, road.BayYaw * MathF.PI / 180f));
                continue;
            }
            var root = entity.Transform;
            var street = root.TransformPoint(new Vector3(mailBoxX, 0f, -TownStreetOffset));
            var along = root.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
            VehicleRespawnPoints.AddTerminal(entity, street, along);
        }
    }
}
