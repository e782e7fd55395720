/*
 * Creates the static bodies that stand for the island in the physics world. Build adds the terrain
 * first, then a box for each building and rock, a trigger for each water volume, walls round
 * volumes that are not fresh water, and slabs under the landing road if there is one. The bodies
 * are gathered in one list and returned with the terrain. The water triggers keep working
 * afterwards: their handlers pass sensors that enter or leave on to the volume.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Terrain;
using Coastborne.Game.World.Water;

namespace Coastborne.Game.World.Physics;

/// <summary>
/// The island's static physics: the terrain from the same heightmap and cell split the meshes use, with a ground material per cell, a box per
/// building, a box per rock, and a trigger box per water volume that tells water sensors when they go in and out.
/// </summary>
public static class IslandColliders
{
    public const int TerrainLayer = PhysicsLayers.Default;
    public const int BuildingLayer = PhysicsLayers.Buildings;
    public const int RockLayer = PhysicsLayers.Default;

    /// <summary>Rays (aim, interaction, camera) pass through water.</summary>
    public const int WaterLayer = PhysicsLayers.IgnoreRaycast;

    public static IslandPhysics Build(PhysicsWorld world, IslandLayout layout, IReadOnlyList<WaterVolumeLogicComponent> waterVolumes)
    {
        var map = layout.Heightmap;
        var heightfield = new TerrainHeightfield(map.Origin.X, map.Origin.Y, map.CellSize, map.SamplesX, map.SamplesZ, map.ToArray());
        var terrain = world.AddTerrain(heightfield, PhysicsMaterial.Default, TerrainLayer);
        terrain.Materials = new TerrainGroundMaterials(heightfield, new TerrainPalette(layout.WaterLevel, layout.ForestNoise), layout.Streets);

        // The capacity covers one body per building, rock and volume; sea edges and road slabs
        // make the list grow beyond it.
        var bodies = new List<PhysicsBody>(layout.Buildings.Count + layout.Rocks.Count + waterVolumes.Count);
        foreach (var building in layout.Buildings) bodies.Add(AddBuilding(world, building));
        foreach (var rock in layout.Rocks) bodies.Add(AddRock(world, rock));
        foreach (var volume in waterVolumes)
        {
            bodies.Add(AddWaterTrigger(world, volume));
            // Fresh water gets only its trigger; the other volumes are walled in as well.
            if (!volume.FreshWater) bodies.Add(AddSeaEdge(world, volume.TriggerBounds));
        }
        if (layout.LandingRoad is { } road) AddRoadSurface(world, layout.Streets, road, bodies);
        return new IslandPhysics(world, terrain, bodies);
    }

    private static PhysicsBody AddBuilding(PhysicsWorld world, CityBuilding building)
    {
        var footprint = building.Footprint;
        // A house gets a box 30% taller than its Height: 10 becomes 13, with the centre 6.5 above
        // the base so that the bottom stays at BaseHeight.
        float height = building.IsHouse ? building.Height * 1.3f : building.Height;
        var center = new Vector3(footprint.Center.X, building.BaseHeight + height * 0.5f, footprint.Center.Y);
        var body = world.CreateBody(BodyMotion.Static, center);
        body.Owner = building;
        body.AddCollider(new BoxGeometry(new Vector3(footprint.Width, height, footprint.Depth))).Layer = BuildingLayer;
        return body;
    }

    private static PhysicsBody AddRock(PhysicsWorld world, RockInstance rock)
    {
        // At scale 1 the size is 1.6 and the box 1.92 × 1.12 × 1.6. Its centre is raised by 0.32,
        // so it reaches from 0.24 below the rock's position to 0.88 above it. Yaw is in degrees,
        // hence the conversion.
        float size = 1.6f * rock.Scale;
        var body = world.CreateBody(BodyMotion.Static, rock.Position + new Vector3(0f, size * 0.2f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, rock.Yaw * MathF.PI / 180f));
        body.Owner = rock;
        body.AddCollider(new BoxGeometry(new Vector3(size * 1.2f, size * 0.7f, size))).Layer = RockLayer;
        return body;
    }

    /// <summary>
    /// The landing road's asphalt is drawn above its graded bed; a slab under each piece, overlapping its neighbours
    /// at the bends, puts the tyres and feet on the drawn surface.
    /// </summary>
    private static void AddRoadSurface(PhysicsWorld world, StreetGraph streets, LandingRoad road, List<PhysicsBody> bodies)
    {
        const float thickness = 0.4f;
        const float overlap = 1f;
        // The street meshes' own lift, so the slab follows if the drawn height changes.
        var lift = new Vector3(0f, City.StreetMeshes.RoadLift, 0f);
        foreach (int index in road.EdgeIndices)
        {
            var edge = streets.Edges[index];
            var a = streets.Nodes[edge.FromNode].Position + lift;
            var b = streets.Nodes[edge.ToNode].Position + lift;
            var along = b - a;
            float length = along.Length();
            // Almost coincident nodes give no usable direction, and the division below would blow
            // up.
            if (length < 0.01f) continue;
            var direction = along / length;
            // Turns the slab's Z axis onto the road. A positive pitch tips +Z downwards, so the
            // sign is flipped: a direction of (0, 0.6, 0.8) needs about -37 degrees to climb.
            var rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(direction.X, direction.Z), -MathF.Asin(direction.Y), 0f);
            var up = Vector3.Transform(Vector3.UnitY, rotation);
            // Lowered by half the thickness along the slab's own up, not the world's, so that the
            // top face passes through a and b on slopes too.
            var body = world.CreateBody(BodyMotion.Static, (a + b) * 0.5f - up * (thickness * 0.5f), rotation);
            body.Owner = edge;
            // A piece of length 10 gets a slab of 12, reaching 1 past each node.
            var collider = body.AddCollider(new BoxGeometry(new Vector3(edge.Width, thickness, length + 2f * overlap)));
            collider.Layer = TerrainLayer;
            collider.Material = TerrainGroundMaterials.Road;
            bodies.Add(body);
        }
    }

    private static PhysicsBody AddWaterTrigger(PhysicsWorld world, WaterVolumeLogicComponent volume)
    {
        var bounds = volume.TriggerBounds;
        var body = world.CreateBody(BodyMotion.Static, bounds.Center);
        body.Owner = volume;
        var trigger = body.AddCollider(new BoxGeometry(bounds.Size), isTrigger: true);
        trigger.Layer = WaterLayer;
        // Other colliders touch the water too; those without a sensor are ignored. Enter and exit
        // look the sensor up in the same way, so the volume's calls match.
        trigger.TriggerEnter += contact =>
        {
            if (SensorOf(contact.OtherThan(trigger)) is { } sensor) volume.OnSensorEntered(sensor);
        };
        trigger.TriggerExit += contact =>
        {
            if (SensorOf(contact.OtherThan(trigger)) is { } sensor) volume.OnSensorExited(sensor);
        };
        return body;
    }

    /// <summary>Unseen walls just inside the sea's edge: a boat run out that far stays afloat instead of dropping off the world.</summary>
    private static PhysicsBody AddSeaEdge(PhysicsWorld world, Engine.Rendering.Bounds sea)
    {
        const float inset = 2f, thickness = 1f, overSurface = 20f;
        var body = world.CreateBody(BodyMotion.Static, sea.Center);
        // The walls reach from the sea's bottom to 20 above its surface.
        float top = sea.Max.Y + overSurface;
        float height = top - sea.Min.Y;
        // Collider positions are relative to the body at the sea's centre. With the sea from -10
        // to 0, the wall is 30 high and centred at 5; the body is at -5, so y is 10.
        float y = (top + sea.Min.Y) * 0.5f - sea.Center.Y;
        // Puts the middle of each wall 2 inside the edge; being 1 thick, it spans 1.5 to 2.5 from
        // it.
        var half = sea.Extents - new Vector3(inset, 0f, inset);
        // Each pass adds one wall across X and one across Z, which makes four on a single body.
        foreach (float side in new[] { -1f, 1f })
        {
            body.AddCollider(new BoxGeometry(new Vector3(thickness, height, half.Z * 2f)), new Vector3(side * half.X, y, 0f), Quaternion.Identity);
            body.AddCollider(new BoxGeometry(new Vector3(half.X * 2f, height, thickness)), new Vector3(0f, y, side * half.Z), Quaternion.Identity);
        }
        return body;
    }

    /// <summary>
    /// The collider's own owner is tried before the body's, so one collider of a larger body can be
    /// the sensor. Null when neither is one.
    /// </summary>
    private static IWaterSensor? SensorOf(Collider collider) => collider.Owner as IWaterSensor ?? collider.Body.Owner as IWaterSensor;
}
