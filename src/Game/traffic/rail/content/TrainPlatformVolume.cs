/*
 * Turns a rail vehicle's root object into something a player can ride, by adding a moving volume
 * tied to the vehicle's path position, a box that detects the player, and the physics root that
 * refers back to that moving volume.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Vehicles.Platforms;
using Coastborne.Game.World.Volumes;
using static Coastborne.Game.Traffic.Rail.Content.TrainShapes;

namespace Coastborne.Game.Traffic.Rail.Content;

/// <summary>The space over a rail vehicle's floor: a player standing in it rides along.</summary>
public static class TrainPlatformVolume
{
    public static void Add(SceneObject root, RailwayPathPositioningLogicComponent position, float length)
    {
        var mover = root.AddComponent<RailVehicleMovingVolume>();
        mover.Position = position;
        var volume = root.AddComponent<PlayerVolumeInteractionDataComponent>();
        // The box's centre is 1.3 above the floor and its half-height is 1.3, so it starts at
        // floor level: 1.1 to 3.7, just under the 3.9 roof.
        volume.InteractionBounds = new Bounds(new Vector3(0f, FloorHeight + 1.3f, 0f), new Vector3(Width * 0.5f, 1.3f, length * 0.5f));
        volume.ExitAdditionExtend = new Vector3(0.6f, 0.6f, 0.6f);
        volume.MaxLodToCheckInteraction = EntityLodState.Lod0;
        root.AddComponent<PlayerVolumeInteractionLogicComponent>();
        root.AddComponent<PlayerPhysicsMoveVolumeRootDataComponent>().PhysicsRootObject = mover;
        root.AddComponent<PlayerPhysicsMoveVolumeRootLogicComponent>();
    }
}
