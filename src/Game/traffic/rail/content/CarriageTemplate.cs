/*
 * Assembles a passenger carriage as an entity: Build creates the root, and Compose gives it a
 * body, walls, rail positioning, level of detail and a platform volume. Shell lays out the static
 * parts in root space, with z along the carriage and 0 at the middle of the doorway. The carriage
 * has no drive of its own; TrainLocomotiveCarriagesLogicComponent places those in its list behind
 * a locomotive.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;
using static Coastborne.Game.Traffic.Rail.Content.TrainShapes;

namespace Coastborne.Game.Traffic.Rail.Content;

/// <summary>A green passenger carriage: a doorway in the middle of each side, windows, and benches facing each other.</summary>
public static class CarriageTemplate
{
    public const string TemplateName = "train_carriage";
    /// <summary>
    /// Heights stack up from the floor: 1.0 of lower wall, 0.9 of window opening, then 0.6 of upper
    /// wall to the roof.
    /// </summary>
    private const float WindowBottom = FloorHeight + 1.0f;
    private const float WindowTop = FloorHeight + 1.9f;
    private const float CarriageRoof = FloorHeight + 2.5f;

    public static void Register() => WorldTemplates.Register(TemplateName, () => Build(null, string.Empty, Vector3.Zero).SceneObject);

    public static EntityController Build(SceneObject? parent, string uniqueId, Vector3 position)
    {
        var entity = PropParts.Entity(parent, TemplateName, uniqueId, position);
        Compose(entity);
        return entity;
    }

    /// <summary>Gives an entity's root the body, the parts and the components of this rail vehicle.</summary>
    public static void Compose(EntityController entity)
    {
        var root = entity.SceneObject;
        var body = root.AddComponent<RigidBodyComponent>();
        body.Mass = 20000f;
        // Being kinematic, the body is not pushed about by forces or collisions; its position is
        // left to the rail positioning component, which receives it below.
        body.IsKinematic = true;
        body.UseGravity = false;
        Shell(root);
        root.AddComponent<RailwayPathPositioningDataComponent>();
        var rails = root.AddComponent<RailwayPathPositioningLogicComponent>();
        rails._movingRigidbody = body;
        // Carriage spacing is summed from this component's GetLength, so it is given the pitch,
        // while the walls and the platform volume use CarriageLength.
        root.AddComponent<TrainCarriageLogicComponent>()._length = CarriagePitch;
        var lod = root.AddComponent<LodDataComponent>();
        lod.LodDistances = new List<float> { 80f, 300f, 1200f };
        root.AddComponent<LodLogicComponent>();
        TrainPlatformVolume.Add(root, rails, CarriageLength);
        PropParts.View(entity);
    }

    private static void Shell(SceneObject root)
    {
        TrainBodyParts.Underframe(root, CarriageLength);
        float half = CarriageLength * 0.5f;
        foreach (float side in new[] { -1f, 1f })
        {
            // The walls are 0.1 thick, so moving the centre in by 0.05 puts their outer face
            // exactly at half the width.
            float x = side * (Width * 0.5f - 0.05f);
            // Below the windows, each half either side of the doorway; the band over the windows runs the whole length.
            foreach (float sign in new[] { -1f, 1f })
            {
                // The rear half runs from -half to the doorway's near edge, the front half from
                // its far edge to half, which leaves the opening between them.
                float from = sign < 0 ? -half : CarriageDoorHalf;
                float to = sign < 0 ? -CarriageDoorHalf : half;
                PropParts.Box(root, "LowerWall", new Vector3(x, (FloorHeight + WindowBottom) * 0.5f, (from + to) * 0.5f), new Vector3(0.1f, WindowBottom - FloorHeight, to - from), CarriagePaint, layer: PhysicsLayers.Default);
                // Each pillar is 0.3 wide and begins at z, so the window between two is 2.3 long.
                // Stopping 1.9 short of the end leaves at least 1.3 of window before the post
                // there.
                for (float z = from; z <= to - 1.9f; z += 2.6f)
                    PropParts.Box(root, "Pillar", new Vector3(x, (WindowBottom + WindowTop) * 0.5f, z + 0.15f), new Vector3(0.1f, WindowTop - WindowBottom, 0.3f), CarriagePaint, layer: PhysicsLayers.Default);
                PropParts.Box(root, "DoorPost", new Vector3(x, (WindowBottom + WindowTop) * 0.5f, sign * (CarriageDoorHalf + 0.15f)), new Vector3(0.1f, WindowTop - WindowBottom, 0.3f), CarriagePaint, layer: PhysicsLayers.Default);
                PropParts.Box(root, "EndPost", new Vector3(x, (WindowBottom + WindowTop) * 0.5f, sign * (half - 0.15f)), new Vector3(0.1f, WindowTop - WindowBottom, 0.3f), CarriagePaint, layer: PhysicsLayers.Default);
            }
            PropParts.Box(root, "UpperWall", new Vector3(x, (WindowTop + CarriageRoof) * 0.5f, 0f), new Vector3(0.1f, CarriageRoof - WindowTop, CarriageLength), CarriagePaint, solid: false);
        }
        TrainBodyParts.EndWall(root, -half + 0.05f, CarriageRoof, CarriagePaint);
        TrainBodyParts.EndWall(root, half - 0.05f, CarriageRoof, CarriagePaint);
        TrainBodyParts.Roof(root, -half, half, CarriageRoof);
        // Benches in facing pairs along both sides, leaving the doorway and the gangway clear.
        foreach (float side in new[] { -1f, 1f })
            for (float z = -half + 1.2f; z < half - 1f; z += 1.6f)
            {
                // A bench reaches 0.25 either side of its centre, so skipping centres within 0.6
                // of the doorway's edge keeps at least 0.35 clear beside it.
                if (MathF.Abs(z) < CarriageDoorHalf + 0.6f) continue;
                // Each bench covers 0.5 to 1.4 from the centre line, leaving a gangway 1.0 wide
                // between the two rows.
                PropParts.Box(root, "Bench", new Vector3(side * 0.95f, FloorHeight + 0.22f, z), new Vector3(0.9f, 0.44f, 0.5f), Bench, layer: PhysicsLayers.Default);
            }
    }
}
