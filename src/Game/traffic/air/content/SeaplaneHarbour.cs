/*
 * Builds the harbour at level creation: pier, pontoon, flight waypoints, seaplane and model
 * glider. Build finds a shore, measures the pier, then lays the Circuit table out in a frame made
 * of the pier's outward direction and a run direction along the coast, mirrored if that keeps
 * farther from small islands. The waypoints are linked into a ring under one root, which
 * AirportController later collects in scene order, so the order of creation is the order of
 * flight.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.Traffic.Air.Content;

/// <summary>
/// The seaplane harbour by the landing: a pier from the beach left of the start out to a pontoon in 3 m of water,
/// the seaplane moored there and its circuit over the sea: moored, taxi, take-off along the coast, climb to 150 m,
/// three legs, descent, touchdown and taxi back in.
/// </summary>
public static class SeaplaneHarbour
{
    public const string AirportName = "SeaplaneHarbour";
    public const string SeaplaneId = SeaplaneTemplate.TemplateName + "@1";
    public const float LeftOfStart = 185f;
    public const float PontoonDepth = 3f;
    public const float MaxPierLength = 90f;
    public const float CruiseHeight = 150f;
    public const float MinHeightOverGround = 50f;
    public const float SmallIslandClearance = 200f;
    private const float DeckAboveWater = 1.2f;
    private static readonly Color32 Planks = new(150, 112, 72);
    private static readonly Color32 Piles = new(96, 70, 46);
    private static readonly Color32 Pontoon = new(120, 124, 128);

    /// <summary>The circuit in the harbour's frame: along the coast, out to sea, height over the water (0 on it), speed, turn, wait, pitch.</summary>
    private static readonly (float Run, float Out, float Height, float Speed, float Turn, float Wait, float Pitch)[] Circuit =
    [
        (0f, 0f, 0f, 3f, 2f, 40f, 0f),
        (0f, 70f, 0f, 6f, 4f, 0f, 0f),
        (-450f, 70f, 0f, 38f, 4f, 0f, 0f),
        (-1000f, 400f, CruiseHeight, 45f, 3f, 0f, -8f),
        (-1000f, 1100f, CruiseHeight, 50f, 6f, 0f, 0f),
        (300f, 1100f, CruiseHeight, 50f, 8f, 0f, 0f),
        (300f, 500f, CruiseHeight, 50f, 8f, 0f, 0f),
        (100f, 250f, 60f, 40f, 5f, 0f, 5f),
        (-150f, 90f, 0f, 30f, 4f, 0f, 0f),
        (-40f, 70f, 0f, 8f, 3f, 0f, 0f),
        (0f, 25f, 0f, 3f, 3f, 0f, 0f),
    ];

    public static void RegisterTemplates()
    {
        SeaplaneTemplate.Register();
        ModelGliderPlacement.Register();
    }

    public static AirportController? Build(SceneObject root, IslandLayout layout, HeightSampler ground)
    {
        float yaw = layout.HutYaw * MathF.PI / 180f;
        // The horizontal left of a heading: yaw 0 gives (-1, 0, 0) and yaw 90 gives (0, 0, 1).
        var left = new Vector3(-MathF.Cos(yaw), 0f, MathF.Sin(yaw));
        // The placement is tried before any object is made, so a failure leaves nothing behind in
        // the scene.
        if (Jetty.Place(layout, ground, layout.RespawnPosition + left * LeftOfStart) is not { } pier)
        {
            Log.Warning("Seaplane harbour: no shore left of the start; no harbour");
            return null;
        }
        float water = layout.WaterLevel;
        float length = PierLength(pier, ground, water);
        var holder = new SceneObject(AirportName, root);
        var pierObject = new SceneObject("Pier", holder);
        pierObject.Transform.Position = pier.Root;
        pierObject.Transform.Rotation = EulerAngles.LookRotation(pier.Out, Vector3.UnitY);
        BuildPier(pierObject, pier, length, water);
        // The pontoon is 8 m deep, so a centre 4 m past the pier's end makes the two meet.
        // PierLength samples the depth at this same spot.
        var pontoon = pier.Root + pier.Out * (length + 4f);
        pontoon.Y = water;
        // The outward direction turned a quarter in the horizontal plane: out (0, 0, 1) gives run
        // (1, 0, 0).
        var run = new Vector3(pier.Out.Z, 0f, -pier.Out.X);
        // Compares the circuit with its mirror image. If the nearest small island is 150 m off one
        // way and 400 m the other, the run flips; a tie keeps it.
        if (ClosestSmallIsland(layout, pontoon, run, pier.Out) < ClosestSmallIsland(layout, pontoon, -run, pier.Out)) run = -run;

        var airport = holder.AddComponent<AirportController>();
        var points = new SceneObject("FlightWaypoints", holder);
        airport._navigationPointsRoot = points;
        // Shifts the whole circuit 9 m sideways, so the mooring lies 4 m clear of the pontoon,
        // which reaches 5 m from its centre.
        var side = -run * 9f;
        TrafficNavigationWaypoint? previous = null;
        TrafficNavigationWaypoint? first = null;
        foreach (var step in Circuit)
        {
            var at = pontoon + side + run * step.Run + pier.Out * step.Out;
            // A height of 0 marks a point on the water; any other is flown and may be raised over
            // high ground.
            at = step.Height > 0f ? Airborne(at, ground, water, step.Height) : OnWater(at, pier.Out, ground, water);
            var point = new SceneObject("Waypoint", points);
            point.Transform.Position = at;
            var waypoint = point.AddComponent<TrafficNavigationWaypoint>();
            waypoint.Configure(TrafficNavigationWaypointType.Aircraft, -1, Array.Empty<string>());
            var settings = point.AddComponent<AirportNavigationWaypointController>();
            settings._targetSpeed = step.Speed;
            settings._turnTime = step.Turn;
            settings._waitTime = step.Wait;
            settings._pitchAngle = step.Pitch;
            previous?.AddLink(waypoint);
            previous = waypoint;
            first ??= waypoint;
        }
        // Closes the ring from the last waypoint to the first. Neither is null, because the table
        // has entries.
        previous!.AddLink(first!);
        var seaplane = SeaplaneTemplate.Build(holder, SeaplaneId, first!.Transform.Position);
        // AirportController.Collect gives itself to this aircraft at level init, so it has to be
        // assigned by then.
        airport._aircraft = seaplane;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Seaplane harbour: pier {0:0} m to a pontoon at ({1:0.0}, {2:0.0}, {3:0.0}), {4} waypoints, the nearest small island {5:0} m off",
            length, pontoon.X, pontoon.Y, pontoon.Z, Circuit.Length, ClosestSmallIsland(layout, pontoon, run, pier.Out)));
        ModelGliderPlacement.Build(holder, pontoon, pier.Out, water);
        return airport;
    }

    /// <summary>Out from the shore until the sea is 3 m deep under the pontoon, at most 90 m.</summary>
    private static float PierLength(Jetty.Placement pier, HeightSampler ground, float water)
    {
        // Grows from 20 m in steps of 2 m. If the sea is first deep enough 38 m out, the pier is
        // 34 m long, as the pontoon's centre lies 4 m further. Where it stays shallow the length
        // ends at 90.
        float length = 20f;
        while (length < MaxPierLength)
        {
            var p = pier.Root + pier.Out * (length + 4f);
            if (water - ground.GetHeight(p.X, p.Z) >= PontoonDepth) break;
            length += 2f;
        }
        return length;
    }

    private static void BuildPier(SceneObject holder, Jetty.Placement pier, float length, float water)
    {
        float deck = water + DeckAboveWater;
        // The parts hang under the pier's root, so world heights are turned into heights above it:
        // water 0 and root 0.5 give 1.2 - 0.5 = 0.7.
        float local = deck - pier.Root.Y;
        PropParts.Box(holder, "PierDeck", new Vector3(0f, local - 0.06f, length * 0.5f), new Vector3(2.4f, 0.12f, length), Planks);
        // A pair of piles every 4 m: a 20 m pier gets them at 2, 6, 10, 14 and 18.
        for (float z = 2f; z < length; z += 4f)
            foreach (float x in new[] { -1.1f, 1.1f })
                PropParts.Box(holder, "Pile", new Vector3(x, local - 2.5f, z), new Vector3(0.22f, 5f, 0.22f), Piles, solid: false);
        // The pontoon floats low beside the seaplane's mooring; steps lead down to it from the pier's end.
        PropParts.Box(holder, "Pontoon", new Vector3(0f, water + 0.25f - pier.Root.Y, length + 4f), new Vector3(10f, 0.5f, 8f), Pontoon);
        // The last step's top lies 0.7 m under the deck, level with the pontoon's top (1.2 - 0.5
        // above the water).
        for (int s = 0; s < 4; s++)
            PropParts.Box(holder, "Step", new Vector3(0f, local - 0.2f * (s + 1), length + 0.2f + s * 0.4f), new Vector3(2.4f, 0.2f, 0.4f), Planks);
    }

    private static Vector3 OnWater(Vector3 at, Vector3 outward, HeightSampler ground, float water)
    {
        // Moves a point seaward by 20 m at a time until it has 1.5 m of water. After 40 moves (800
        // m) it is taken as it is, however shallow.
        for (int i = 0; i < 40 && ground.GetHeight(at.X, at.Z) > water - 1.5f; i++) at += outward * 20f;
        at.Y = water + 0.05f;
        return at;
    }

    private static Vector3 Airborne(Vector3 at, HeightSampler ground, float water, float height)
    {
        // The higher of two limits wins: with water at 0 and a height of 150, ground at 120 gives
        // 170, while ground at 20 leaves 150.
        at.Y = MathF.Max(water + height, ground.GetHeight(at.X, at.Z) + MinHeightOverGround);
        return at;
    }

    private static float ClosestSmallIsland(IslandLayout layout, Vector3 origin, Vector3 run, Vector3 outward)
    {
        float best = float.MaxValue;
        foreach (var step in Circuit)
        {
            var at = origin + run * step.Run + outward * step.Out;
            var flat = new Vector2(at.X, at.Z);
            // Starts at 1, so the first coast is not counted. Distances are taken from the
            // waypoints, not along the legs between them, and without other coasts the result
            // stays at float.MaxValue.
            for (int i = 1; i < layout.Coasts.Count; i++)
                foreach (var c in layout.Coasts[i])
                    best = MathF.Min(best, Vector2.Distance(c, flat));
        }
        return best;
    }
}
