/*
 * Works out where the boats belong and builds the harbour under one holder object. Build measures
 * from the jetty: outward along it from its root, and to the left of that direction. The mooring,
 * the reserve point and the garage follow from fixed distances, the mooring being moved out until
 * the water is deep enough, while FindCove picks the cove from the longest coast list and fills
 * the route to it. The results leave as scene points, as the BoatHarbour component that the
 * starter and the pilot share, and as the returned Places.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Vehicles.Boats.Templates;
using Coastborne.Game.World.Environment;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>
/// The boats' places by the jetty: the skiff's mooring on its left walking out, the reserve point past its end,
/// the boathouse on the sand with its garage terminal, and the cove along the coast with its buoy.
/// </summary>
public static class BoatHarbourPlacement
{
    public const string ObjectName = "BoatHarbour";
    public const string LandingBoatPoint = "landing_boat_point";
    public const string BoatReserveRespawnPoint = SceneEnvironment.BoatReserveRespawnPoint;
    public const string CoveBoatPoint = "cove_boat_point";

    public const float MooringOut = 14.5f;
    public const float MooringOff = 2.6f;
    /// <summary>
    /// Metres of water wanted between the keel and the sea floor at the mooring.
    /// </summary>
    public const float KeelClearance = 0.25f;
    public const float MooringStep = 0.5f;
    public const float MooringMaxOut = 40f;
    public const float ReservePastEnd = 12f;
    public const float GarageOff = 7.5f;
    public const float GarageBack = 1.5f;
    public const float GarageSpotOff = 6f;
    public const float GarageSpotOut = 15f;
    public const float CoveDepth = 1.5f;
    public const float RouteOffshore = 40f;
    public const float JettySpotOff = 0.5f;
    public const float RouteSpacing = 25f;

    /// <summary>Where the boats' points came out; none where the island has no jetty.</summary>
    public readonly record struct Places(Vector3 Mooring, float Depth, Vector3 Garage, Vector3 GarageSpot, Vector3 Cove, float CoveAlong);

    public static void RegisterTemplates()
    {
        SkiffBoatTemplate.Register();
        BoatChildTemplates.Register();
        BoatGarageObjects.RegisterTemplates();
    }

    public static Places? Build(SceneObject parent, IslandLayout layout, HeightSampler ground, Jetty.Placement? jetty)
    {
        // Without a jetty nothing is created, not even the holder.
        if (jetty is not { } pier) return null;
        var holder = new SceneObject(ObjectName, parent);
        var outward = pier.Out;
        // A quarter turn in the horizontal plane: outward (0, 0, 1) gives left (-1, 0, 0).
        var left = new Vector3(-outward.Z, 0f, outward.X);
        float water = layout.WaterLevel;
        // Boat points lie at keel height, the draft below the water, so a boat placed on one
        // floats at its waterline.
        float keel = water - SkiffBoatTemplate.Draft;
        // Atan2 takes X first because heading 0 faces +Z: outward +X gives 90 degrees. The bow
        // points away from the shore.
        var bow = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(outward.X, outward.Z));

        // Further out until the floor lies the clearance under the keel.
        float along = MooringOut;
        var mooring = Flat(pier.Root + outward * along + left * MooringOff, keel);
        // Starts 14.5 m out and goes on in half metres, 15, 15.5 and so on. If the floor never
        // drops far enough, the search ends at 40 m and that spot is used whatever its depth. The
        // distance reached also places the outboard spot below.
        while (along < MooringMaxOut && ground.GetHeight(mooring.X, mooring.Z) > keel - KeelClearance)
        {
            along += MooringStep;
            mooring = Flat(pier.Root + outward * along + left * MooringOff, keel);
        }
        Point(holder, LandingBoatPoint, mooring, bow);
        Point(holder, BoatReserveRespawnPoint, Flat(pier.Root + outward * (pier.Length + ReservePastEnd), keel), bow);

        var garageSpot = Flat(pier.Root + outward * GarageSpotOut + left * GarageSpotOff, keel);
        var garage = pier.Root - outward * GarageBack + left * GarageOff;
        // X and Z must be final before the ground is sampled, as the height belongs to that spot
        // and not to the jetty's root.
        garage.Y = ground.GetHeight(garage.X, garage.Z);
        // Open toward the water, its back to the land.
        var terminal = BoatGarageObjects.Build(holder, garage, MathF.Atan2(outward.X, outward.Z) * 180f / MathF.PI, garageSpot, bow);

        var harbour = holder.AddComponent<BoatHarbour>();
        // Besides returning the cove, this fills harbour.Route; both the route and the distance
        // stay empty when no cove is found.
        var cove = FindCove(layout, ground, pier.Root, water, harbour.Route, out float coveAlong);
        if (cove is { } coveAt)
        {
            Point(holder, CoveBoatPoint, coveAt, bow);
            harbour.Cove = coveAt;
            Buoy(holder, coveAt + new Vector3(3f, 0f, 3f), water);
        }
        else Log.Error("Boats: no cove found along the coast; the test trip has no goal");
        // Places has no null for the cove, so a missing one shows there and in the log as the
        // origin at 0 m along. Test harbour.Cove, which stays null, to tell the cases apart.
        var c = cove ?? Vector3.Zero;
        float depth = water - ground.GetHeight(mooring.X, mooring.Z);
        // The bow points outward, so the stern lies half a boat length nearer the shore than the
        // mooring; the spot is 0.15 m short of that. Flat zeroes the height, which leaves the
        // jetty root's height plus 0.1 m.
        harbour.OutboardSpot = new Vector3(0f, pier.Root.Y + 0.1f, 0f) + Flat(pier.Root + outward * (along - SkiffBoatTemplate.Length * 0.5f - 0.15f) + left * JettySpotOff, 0f);
        // Faces left from the jetty, toward the side where the skiff is moored.
        harbour.OutboardYaw = MathF.Atan2(left.X, left.Z) * 180f / MathF.PI;
        var front = terminal.Transform.Position + outward * 1.3f;
        harbour.GarageSpot = new Vector3(front.X, ground.GetHeight(front.X, front.Z) + 0.1f, front.Z);
        // The terminal faces outward, so someone standing 1.3 m before it looks back along the
        // negated direction.
        harbour.GarageYaw = MathF.Atan2(-outward.X, -outward.Z) * 180f / MathF.PI;
        holder.AddComponent<OnTheJettyStarter>().Harbour = harbour;
        var pilot = holder.AddComponent<TestBoatPilot>();
        pilot.Harbour = harbour;
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "Boats: mooring at ({0:0.0}, {1:0.0}, {2:0.0}) over {3:0.00} m of water, garage at ({4:0.0}, {5:0.0}, {6:0.0}), cove at ({7:0.0}, {8:0.0}, {9:0.0}) {10:0} m along",
            mooring.X, mooring.Y, mooring.Z, depth, garage.X, garage.Y, garage.Z, c.X, c.Y, c.Z, coveAlong));
        return new Places(mooring, depth, garage, garageSpot, c, coveAlong);
    }

    /// <summary>Off the first bend into the land 300–600 m along the main shore from the jetty toward the start's right, in 1.5 m of water.</summary>
    private static Vector3? FindCove(IslandLayout layout, HeightSampler ground, Vector3 jettyRoot, float water, List<Vector3> route, out float along)
    {
        along = 0f;
        IReadOnlyList<Vector2>? main = null;
        foreach (var coast in layout.Coasts)
        {
            // The coast with the most points counts as the main shore, which passes over small
            // islets; on a tie the first stays.
            if (main is null || coast.Count > main.Count) main = coast;
        }
        if (main is null) return null;
        // A quarter turn added to the hut's heading gives its right: heading 0 yields (1, 0),
        // which is +X. The Vector2 values here hold world X and Z.
        float yaw = (layout.HutYaw + 90f) * MathF.PI / 180f;
        var right = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
        if (CoveFinder.Find(main, new Vector2(jettyRoot.X, jettyRoot.Z), right) is not { } cove) return null;
        along = cove.Along;
        // Route points are added only once a cove is found. Y of the flat point becomes the world
        // Z.
        foreach (var p in CoveFinder.OffshoreRoute(main, cove, RouteOffshore, RouteSpacing)) route.Add(new Vector3(p.X, water, p.Y));
        var point = cove.Point;
        // Walks seaward from the shore in 1 m steps to the first spot with CoveDepth of water. If
        // there is none, the last spot tried, 199 m out, is used.
        for (float off = 0f; off < 200f; off += 1f)
        {
            point = cove.Point + cove.Seaward * off;
            if (ground.GetHeight(point.X, point.Y) <= water - CoveDepth) break;
        }
        return new Vector3(point.X, water - SkiffBoatTemplate.Draft, point.Y);
    }

    /// <summary>A red float on the water with a short pole, anchored where it stands.</summary>
    private static void Buoy(SceneObject holder, Vector3 at, float water)
    {
        var buoy = new SceneObject("CoveBuoy", holder);
        buoy.Transform.Position = new Vector3(at.X, water, at.Z);
        PropParts.Box(buoy, "Float", new Vector3(0f, 0.1f, 0f), new Vector3(0.7f, 0.5f, 0.7f), new Engine.Rendering.Color32(200, 40, 30), solid: false);
        PropParts.Box(buoy, "Pole", new Vector3(0f, 0.75f, 0f), new Vector3(0.08f, 0.9f, 0.08f), new Engine.Rendering.Color32(230, 230, 220), solid: false);
        PropParts.Box(buoy, "Top", new Vector3(0f, 1.25f, 0f), new Vector3(0.25f, 0.2f, 0.25f), new Engine.Rendering.Color32(200, 40, 30), solid: false);
    }

    /// <summary>
    /// Replaces the height and keeps X and Z, so the slope or deck height of the jetty's root never
    /// reaches a boat point.
    /// </summary>
    private static Vector3 Flat(Vector3 point, float y) => new(point.X, y, point.Z);

    private static void Point(SceneObject holder, string id, Vector3 position, Quaternion rotation)
    {
        var point = new SceneObject(id, holder);
        point.Transform.SetPositionAndRotation(position, rotation);
        point.AddComponent<ScenePoint>().PointId = id;
    }
}
