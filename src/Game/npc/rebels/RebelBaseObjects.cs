/*
 * Assembles rebel bases in code from plain boxes, marker points and components. Build makes one
 * root for the island and calls Base for each planned site, then adds a teleport terminal for the
 * first base and a sound zone for both tents of every base. Base wires the location, navigation
 * and LOD components first, then raises the yard, hands the campfire and speaker to the base's
 * data and lays out the waypoints. RegisterTemplates offers a base, a speaker and a placer as
 * templates through the same methods. The position constants are shared by props and waypoints, so
 * moving one moves both.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Habitats;
using Coastborne.Game.Npc.Locations;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.World;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Terrain;
using Coastborne.Game.World.Map;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Utils;
using Coastborne.Game.World.Zones;

namespace Coastborne.Game.Npc.Rebels;

/// <summary>
/// Builds a rebel base on its levelled yard: a log palisade with a gate on the south-west, two tents, crates, a
/// watch platform, the campfire with its bench, the alarm speaker, and the named points its defenders spawn at,
/// work at and arrive at; its placers are built here too.
/// </summary>
public static class RebelBaseObjects
{
    public const string ObjectName = "RebelBases";
    public const string LocationId = "rebel_base";
    public const string SpeakerTemplate = "rebel_base_alert_speaker";
    /// <summary>
    /// The same text as the template's name but a separate use: this one is the text key of the
    /// hint on the speaker's switch.
    /// </summary>
    public const string SpeakerHintKey = "rebel_base_alert_speaker";
    public const string MapTitleKey = "map_rebel_base";
    public const float ActiveRadius = 120f;
    public const float PlacerLodDistance = 110f;
    // The gate's place is the planner's, so the terminal below lines up with it.
    public const float PalisadeHalf = -RebelBasePlanner.GateZ;
    /// <summary>
    /// The south wall runs at z = -PalisadeHalf, which is GateZ again, so GateZ has to be negative
    /// for the palisade to have a positive size.
    /// </summary>
    public const float GateCentreX = RebelBasePlanner.GateX;
    /// <summary>
    /// Half of the opening: 3 leaves a gap 6 m wide between the gate posts' centres.
    /// </summary>
    public const float GateHalfWidth = 3f;
    /// <summary>
    /// Centred on the base this reaches 32 m each way, which takes in the reinforcement points at
    /// 27 m. A point moved past 32 would fall off the surface.
    /// </summary>
    public const float SurfaceSize = 64f;
    public const float SurfaceHeight = 40f;
    public const int CooldownMinutes = 30;
    /// <summary>
    /// A wave is 3 to 5 characters. Base lays six spawn points, so even the largest wave can have a
    /// point for each.
    /// </summary>
    public const int MinWave = 3;
    public const int MaxWave = 5;
    public const int SpawnTemplateVersion = 1;
    public const string CampfireSeat = "campfire_seat";
    public const string CampfirePoint = "campfire";
    public const string CratePile = "crate_pile";
    public const string CrateDrop = "crate_drop";
    public const string Watch = "watch";
    public const string Patrol = "patrol";

    /// <summary>The gate's middle, in the yard's frame (x east, z north).</summary>
    public static readonly Vector3 Gate = new(RebelBasePlanner.GateOffset.X, 0f, RebelBasePlanner.GateOffset.Y);

    /// <summary>
    /// These positions are offsets from the site's position, x east and z north, with y = 0 on the
    /// yard's floor.
    /// </summary>
    public static readonly Vector3 CampfirePosition = new(13f, 0f, 6f);
    public static readonly Vector3 BenchPosition = new(10.5f, 0f, 3.5f);
    /// <summary>
    /// Added to the site's position rather than set under the yard, because the speaker is an
    /// entity of its own.
    /// </summary>
    public static readonly Vector3 SpeakerPosition = new(-4f, 0f, 3f);
    public static readonly Vector3 TentWest = new(-10f, 0f, 12f);
    public static readonly Vector3 TentEast = new(6f, 0f, 15f);

    /// <summary>A tent's width, inside height and length (along z).</summary>
    public static readonly Vector3 TentWestSize = new(4f, 2.4f, 5f);
    /// <summary>
    /// Only the sound zone uses the height; the tent's own boxes have fixed heights, so changing y
    /// here does not raise the canvas.
    /// </summary>
    public static readonly Vector3 TentEastSize = new(4.5f, 2.4f, 6f);

    private static readonly Color32 LogWood = new(112, 82, 54);
    private static readonly Color32 DarkWood = new(70, 52, 36);
    private static readonly Color32 Canvas = new(104, 110, 76);
    private static readonly Color32 CanvasDark = new(82, 88, 60);
    private static readonly Color32 CrateWood = new(150, 112, 64);
    private static readonly Color32 Metal = new(60, 62, 66);
    private static readonly Color32 Ember = new(236, 120, 40);
    private static readonly Color32 Stone = new(110, 108, 104);

    public static void RegisterTemplates()
    {
        // The factory has no planned site to work from, so it builds with an empty id at the
        // origin.
        WorldTemplates.Register(RebelBasePlanner.Template, static () => Base(null, new RebelBaseSite(string.Empty, Vector3.Zero, Vector2.Zero)).SceneObject);
        WorldTemplates.Register(RebelBaseZonePlacerLogicComponent.TemplateName, static () => Placer());
        // An empty site id makes Speaker give its entity an empty id too, instead of looking for a
        // number in it.
        WorldTemplates.Register(SpeakerTemplate, static () => Speaker(null, new RebelBaseSite(string.Empty, Vector3.Zero, Vector2.Zero)).SceneObject);
    }

    /// <summary>
    /// Returns the root even when the layout has no bases; it is then simply empty.
    /// </summary>
    public static SceneObject Build(SceneObject parent, IslandLayout layout, HeightSampler ground)
    {
        var root = new SceneObject(ObjectName, parent);
        foreach (var site in layout.RebelBases)
        {
            Base(root, site);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Rebel base \"{0}\" placed at ({1:0}, {2:0}, {3:0})", site.Id, site.Position.X, site.Position.Y, site.Position.Z));
        }
        // Only the first base gets a terminal, as the terminal's id and teleport number are single
        // constants and a second one would repeat them.
        if (layout.RebelBases.Count > 0) Terminal(root, layout.RebelBases[0], ground);
        // The count runs on across bases so that zone ids stay distinct: the first base's tents
        // are 1 and 2, the second's 3 and 4.
        int tents = 0;
        foreach (var site in layout.RebelBases)
        {
            TentSoundZone(root, site, TentWest, TentWestSize, ++tents);
            TentSoundZone(root, site, TentEast, TentEastSize, ++tents);
        }
        return root;
    }

    /// <summary>Inside a tent the wind comes through the canvas.</summary>
    private static void TentSoundZone(SceneObject root, RebelBaseSite site, Vector3 tent, Vector3 size, int number)
    {
        // The tent's position is on the floor, so the box's centre is raised by half the height:
        // 1.2 m for a 2.4 m tent. The box is given no rotation, which fits as long as the tents
        // are not turned.
        var centre = site.Position + tent + new Vector3(0f, size.Y * 0.5f, 0f);
        Sounds.LocalSoundZoneObjects.Zone(root, Sounds.LocalSoundZoneObjects.TentTemplate, Sounds.LocalSoundZoneObjects.TentTemplate + "@" + number,
            site.Position + tent, [new Engine.Physics.PhysicsBounds(centre, size * 0.5f)]);
    }

    /// <summary>
    /// The number after the @ matches TerminalTeleportId; change the two together.
    /// </summary>
    public const string TerminalId = Stations.Teleport.TeleportObjects.Template + "@4";
    public const int TerminalTeleportId = 4;

    /// <summary>The safe-house terminal at the hill's foot, facing up towards the gate.</summary>
    private static void Terminal(SceneObject root, RebelBaseSite site, HeightSampler ground)
    {
        // A point on the map plane: its Y is the world's z, and the height is sampled from the
        // ground below because the terminal stands off the levelled yard.
        var at = site.TerminalPoint;
        var gate = new Vector2(site.Position.X + Gate.X, site.Position.Z + Gate.Z);
        // Atan2 takes x before z, so 0 degrees faces north (+z) and 90 faces east (+x). A gate 10
        // m east and 10 m north of the terminal gives 45. The result is in degrees, unlike
        // YawTowards, which works in radians.
        float yaw = MathF.Atan2(gate.X - at.X, gate.Y - at.Y) * 180f / MathF.PI;
        Stations.Teleport.TeleportObjects.Terminal(root, TerminalId, new Vector3(at.X, ground.GetHeight(at), at.Y), yaw, TerminalTeleportId);
    }

    public static EntityController Base(SceneObject? parent, RebelBaseSite site)
    {
        // Everything below hangs from this entity at the site's position, except the speaker, so
        // local coordinates are the yard's frame.
        var entity = PropParts.Entity(parent, RebelBasePlanner.Template, site.Id, site.Position);
        var root = entity.SceneObject;
        var location = root.AddComponent<LocationMainDataComponent>();
        location.LocationId = LocationId;
        location.ModifierType = LocationModifierType.RebelBase;
        location.AdditionMode = false;
        var zone = root.AddComponent<TerrainLevelZone>();
        // Stops 2 m inside the palisade on each side.
        zone.HalfExtents = new Vector2(PalisadeHalf - 2f, PalisadeHalf - 2f);
        var surface = root.AddComponent<HabitatNavMeshSurface>();
        surface.Size = new Vector3(SurfaceSize, SurfaceHeight, SurfaceSize);
        var points = new SceneObject("NavigationPoints", root);
        var scenarios = root.AddComponent<LocationScenariosDataComponent>();
        scenarios.NavigationPointsRoot = points;
        // Campfire and AlertSpeaker are filled in only further down, once those props exist, so
        // the logic components added in between cannot count on them while they are being added.
        var data = root.AddComponent<RebelBaseLocationDataComponent>();
        data.CooldownMinutes = CooldownMinutes;
        data.MinCharactersAmount = MinWave;
        data.MaxCharactersAmount = MaxWave;
        data.SpawnTemplateVersion = SpawnTemplateVersion;
        data.NavMeshSurface = surface;
        data.CharactersSpawnRoot = new SceneObject("Characters", root);
        // The base's distance is 120 against a placer's 110, so for a placer near the base's
        // centre the base comes into range first on the way in and leaves last on the way out.
        var lod = root.AddComponent<LodDataComponent>();
        lod.StaticObject = true;
        lod.LodDistances = [ActiveRadius];
        root.AddComponent<LocationMainLogicComponent>();
        root.AddComponent<LocationScenariosLogicComponent>();
        root.AddComponent<RebelBaseLocationLogicComponent>();
        root.AddComponent<LodLogicComponent>();
        MapLevelObjects.Icon(entity, MapMarkerLayer.Locations, MapTitleKey, 0.2f);

        // Sits at the base's origin without an offset, so prop positions under it and waypoints
        // under NavigationPoints share the same coordinates.
        var yard = new SceneObject("Yard", root);
        Palisade(yard);
        // Tent takes the length before the width, hence Z before X.
        Tent(yard, "TentWest", TentWest, TentWestSize.Z, TentWestSize.X);
        Tent(yard, "TentEast", TentEast, TentEastSize.Z, TentEastSize.X);
        Crates(yard);
        WatchPlatform(yard, new Vector3(16f, 0f, 16f));
        data.Campfire = Campfire(yard);
        var bench = Bench(yard);
        // Given the base's parent, not its root, so the speaker is a sibling of the base and is
        // reached through the data's reference rather than as a child.
        data.AlertSpeaker = Speaker(parent, site);

        // Spawn, work and patrol points lie well over 30 m from the gate, past the rebels' sight of it.
        Point(points, "SpawnPoint", 6f, 8f);
        Point(points, "SpawnPoint", 14f, -2f);
        Point(points, "SpawnPoint", -6f, 12f);
        Point(points, "SpawnPoint", 10f, 14f);
        Point(points, "SpawnPoint", 16f, 8f);
        Point(points, "SpawnPoint", 2f, 16f);
        // These lie up to 27 m out, farther than any other waypoint here, so reinforcements start
        // from the edge and have to come in.
        Point(points, "ReinforcementPoint", -27f, 12f);
        Point(points, "ReinforcementPoint", 27f, 10f);
        Point(points, "ReinforcementPoint", 4f, 27f);
        Point(points, "ReinforcementPoint", 27f, -16f);
        // Beside the speaker's pole at (-2.8, 2.8), not on it, because the pole is a solid box.
        Point(points, NpcHumanoidBattlePoint, SpeakerPosition.X + 1.2f, SpeakerPosition.Z - 0.2f);
        var seat = Point(points, CampfireSeat, BenchPosition.X, BenchPosition.Z);
        // Ties the waypoint to the bench object, which carries the interaction component.
        seat.TargetTransform = bench.Transform;
        // The same turn as the bench itself, so the sitter faces the fire: from (10.5, 3.5) to
        // (13, 6) is 2.5 each way, or 45 degrees.
        seat.Transform.LocalRotation = YawTowards(BenchPosition, CampfirePosition);
        Point(points, CampfirePoint, CampfirePosition.X, CampfirePosition.Z);
        // About 1.6 m west of the pile's first crate, leaving room to stand. The drop point is
        // likewise 1.3 m east of its stack, so move these with the positions in Crates.
        Point(points, CratePile, 15.8f, 11.5f);
        Point(points, CrateDrop, 2.5f, 19.5f);
        // A bare target far to the north-east, which both watch points share.
        var watchOut = new SceneObject("WatchLookout", root);
        watchOut.Transform.LocalPosition = new Vector3(40f, 3f, 40f);
        // Both watch points are on the ground at the platform's north and east sides, not up on
        // its deck.
        Point(points, Watch, 14f, 18.5f).TargetTransform = watchOut.Transform;
        Point(points, Watch, 18.5f, 14f).TargetTransform = watchOut.Transform;
        Point(points, Patrol, -6f, 17f);
        Point(points, Patrol, 4f, 18f);
        Point(points, Patrol, 17f, 2f);
        Point(points, Patrol, 17f, -4f);
        return entity;
    }

    /// <summary>
    /// Taken from the battle behaviour's own constant, so the waypoint's id and the id used there
    /// cannot drift apart.
    /// </summary>
    public const string NpcHumanoidBattlePoint = Humanoids.NpcHumanoidBattleBehaviorPartLogicComponent.AlertSpeakerPoint;

    public static SceneObject Placer()
    {
        // Starts without a parent or an id, at the origin; the base and the NPC it stands for are
        // linked later through the placer's logic component.
        var entity = PropParts.Entity(null, RebelBaseZonePlacerLogicComponent.TemplateName, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        root.AddComponent<RebelBaseZonePlacerDataComponent>();
        root.AddComponent<RebelBaseZonePlacerLogicComponent>();
        var lod = root.AddComponent<LodDataComponent>();
        lod.LodDistances = [PlacerLodDistance];
        root.AddComponent<LodLogicComponent>();
        return root;
    }

    /// <summary>
    /// Adds one waypoint in the yard's frame. Ids need not be unique: points with the same id form
    /// a group, such as the four patrol points. The waypoint is returned so that the caller can set
    /// a target or a facing.
    /// </summary>
    private static NavigationWaypoint Point(SceneObject root, string id, float x, float z)
    {
        var point = new SceneObject(id, root);
        // Slightly above the floor rather than level with it.
        point.Transform.LocalPosition = new Vector3(x, 0.1f, z);
        var waypoint = point.AddComponent<NavigationWaypoint>();
        waypoint.WaypointId = id;
        return waypoint;
    }

    /// <summary>Upright logs round the yard, a gap for the gate in the south wall near its west end.</summary>
    private static void Palisade(SceneObject yard)
    {
        var wall = new SceneObject("Palisade", yard);
        const float step = 0.5f;
        // Four steps per metre of PalisadeHalf. The cast drops any remainder, so PalisadeHalf
        // should be a multiple of 0.25 or the last log stops short of the far corner.
        int count = (int)(PalisadeHalf * 2f / step);
        // Inclusive, so that logs stand at both ends of each wall; walls that meet at a corner
        // each place one there.
        for (int i = 0; i <= count; i++)
        {
            float along = -PalisadeHalf + i * step;
            // Varies the tops between 2.3 and 2.9 m. It depends on the index alone, so every build
            // gives the same wall.
            float height = 2.6f + 0.3f * MathF.Sin(i * 1.7f);
            Upright(wall, new Vector3(along, 0f, PalisadeHalf), height);
            Upright(wall, new Vector3(-PalisadeHalf, 0f, along), height);
            Upright(wall, new Vector3(PalisadeHalf, 0f, along), height);
            // Logs exactly 3 m from the gate's middle are left out as well, since the gate posts
            // stand there.
            if (MathF.Abs(along - GateCentreX) > GateHalfWidth) Upright(wall, new Vector3(along, 0f, -PalisadeHalf), height);
        }
        // The gate's frame: two tall posts and a beam over the way in.
        PropParts.Box(wall, "GatePostWest", new Vector3(GateCentreX - GateHalfWidth, 1.8f, -PalisadeHalf), new Vector3(0.45f, 3.6f, 0.45f), DarkWood, layer: PhysicsLayers.Props);
        PropParts.Box(wall, "GatePostEast", new Vector3(GateCentreX + GateHalfWidth, 1.8f, -PalisadeHalf), new Vector3(0.45f, 3.6f, 0.45f), DarkWood, layer: PhysicsLayers.Props);
        // Not solid, unlike the posts, and 0.6 m longer than the opening so that its ends cover
        // them.
        PropParts.Box(wall, "GateBeam", new Vector3(GateCentreX, 3.5f, -PalisadeHalf), new Vector3(GateHalfWidth * 2f + 0.6f, 0.35f, 0.35f), DarkWood, solid: false);
    }

    private static void Upright(SceneObject wall, Vector3 foot, float height) =>
        PropParts.Box(wall, "Log", foot + new Vector3(0f, height * 0.5f, 0f), new Vector3(0.42f, height, 0.42f), LogWood, layer: PhysicsLayers.Props);

    private static void Tent(SceneObject yard, string name, Vector3 centre, float length, float width)
    {
        var tent = new SceneObject(name, yard);
        tent.Transform.LocalPosition = centre;
        foreach (float side in new[] { -1f, 1f })
        {
            // Each half is centred a quarter of the width from the middle. At a width of 4 the
            // panel is 2.48 m across and, once tilted, runs from about 2.1 m high near the ridge
            // to about 0.45 m at its outer edge.
            var slope = PropParts.Box(tent, "Canvas", new Vector3(side * width * 0.25f, 1.3f, 0f), new Vector3(width * 0.62f, 0.08f, length), side < 0f ? Canvas : CanvasDark,
                layer: PhysicsLayers.Props);
            // About 43 degrees, with the sign following the side so that both halves slope down
            // and away from the ridge.
            slope.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * -0.75f);
        }
        PropParts.Box(tent, "Ridge", new Vector3(0f, 2.45f, 0f), new Vector3(0.12f, 0.12f, length + 0.4f), DarkWood, solid: false);
        PropParts.Box(tent, "Bedroll", new Vector3(0f, 0.08f, length * 0.2f), new Vector3(0.8f, 0.16f, 1.9f), new Color32(70, 60, 90), solid: false);
    }

    private static void Crates(SceneObject yard)
    {
        var pile = new SceneObject("Crates", yard);
        pile.Transform.LocalPosition = new Vector3(17.4f, 0f, 11.2f);
        PropParts.Box(pile, "Crate", new Vector3(0f, 0.4f, 0f), new Vector3(0.8f, 0.8f, 0.8f), CrateWood, layer: PhysicsLayers.Props);
        PropParts.Box(pile, "Crate", new Vector3(0.9f, 0.4f, 0.2f), new Vector3(0.8f, 0.8f, 0.8f), CrateWood, layer: PhysicsLayers.Props);
        // Rests across the two below: their tops are at 0.8 m, plus half a crate gives 1.2, and x
        // = 0.45 is midway between them.
        PropParts.Box(pile, "Crate", new Vector3(0.45f, 1.2f, 0.1f), new Vector3(0.8f, 0.8f, 0.8f), CrateWood, layer: PhysicsLayers.Props);
        var drop = new SceneObject("CrateStack", yard);
        drop.Transform.LocalPosition = new Vector3(1.2f, 0f, 19.8f);
        PropParts.Box(drop, "Crate", new Vector3(0f, 0.35f, 0f), new Vector3(0.7f, 0.7f, 0.7f), CrateWood, layer: PhysicsLayers.Props);
    }

    private static void WatchPlatform(SceneObject yard, Vector3 at)
    {
        var platform = new SceneObject("WatchPlatform", yard);
        platform.Transform.LocalPosition = at;
        foreach (var (x, z) in new[] { (-1.3f, -1.3f), (1.3f, -1.3f), (-1.3f, 1.3f), (1.3f, 1.3f) })
            PropParts.Box(platform, "Leg", new Vector3(x, 1.6f, z), new Vector3(0.25f, 3.2f, 0.25f), DarkWood, layer: PhysicsLayers.Props);
        // The deck is not solid, so only the four legs block movement.
        PropParts.Box(platform, "Deck", new Vector3(0f, 3.2f, 0f), new Vector3(3f, 0.2f, 3f), LogWood, solid: false);
        // Rails stand on the north and east edges only, the sides that look out; the south and
        // west edges stay open.
        PropParts.Box(platform, "Rail", new Vector3(0f, 3.8f, 1.45f), new Vector3(3f, 0.1f, 0.1f), DarkWood, solid: false);
        PropParts.Box(platform, "Rail", new Vector3(1.45f, 3.8f, 0f), new Vector3(0.1f, 0.1f, 3f), DarkWood, solid: false);
        var ladder = PropParts.Box(platform, "Ladder", new Vector3(-1.2f, 1.6f, -1.9f), new Vector3(0.5f, 3.4f, 0.08f), DarkWood, solid: false);
        ladder.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f);
    }

    private static RebelBaseCampfire Campfire(SceneObject yard)
    {
        var fire = new SceneObject("Campfire", yard);
        fire.Transform.LocalPosition = CampfirePosition;
        for (int i = 0; i < 7; i++)
        {
            // Seven stones evenly round a circle of 0.6 m radius, about 51 degrees apart.
            float angle = i * MathF.PI * 2f / 7f;
            PropParts.Box(fire, "Stone", new Vector3(MathF.Cos(angle) * 0.6f, 0.1f, MathF.Sin(angle) * 0.6f), new Vector3(0.24f, 0.2f, 0.24f), Stone, solid: false);
        }
        PropParts.Box(fire, "LogA", new Vector3(0f, 0.12f, 0f), new Vector3(0.8f, 0.12f, 0.12f), DarkWood, solid: false);
        PropParts.Box(fire, "LogB", new Vector3(0f, 0.2f, 0f), new Vector3(0.12f, 0.12f, 0.8f), DarkWood, solid: false);
        var light = new SceneObject("CampfireLight", fire);
        light.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        // A child of the light object, so the flames appear and vanish with the lamp. The offset
        // of -0.4 from 0.8 puts them 0.4 m above the ground.
        PropParts.Box(light, "Flames", new Vector3(0f, -0.4f, 0f), new Vector3(0.35f, 0.45f, 0.35f), Ember, solid: false);
        var lamp = light.AddComponent<PointLight>();
        lamp.Color = new Color(1f, 0.6f, 0.25f);
        lamp.Range = 9f;
        // The fire starts unlit; RebelBaseCampfire gets the light object below and can switch it.
        light.SetActive(false);
        var campfire = fire.AddComponent<RebelBaseCampfire>();
        campfire.CampfireLight = light;
        return campfire;
    }

    private static SceneObject Bench(SceneObject yard)
    {
        var bench = new SceneObject("CampfireBench", yard);
        bench.Transform.LocalPosition = BenchPosition;
        bench.Transform.LocalRotation = YawTowards(BenchPosition, CampfirePosition);
        // The log lies across the seat's facing, just behind where the sitter's hips come down.
        PropParts.Box(bench, "Log", new Vector3(0f, 0.22f, -0.25f), new Vector3(1.8f, 0.44f, 0.4f), LogWood, solid: false);
        // On the bench's root rather than on the log, because the seat waypoint targets the root's
        // transform.
        bench.AddComponent<BaseNpcInteractionObject>();
        return bench;
    }

    /// <summary>The alarm speaker beside the base: its own entity (the player's touch reaches it), numbered like its base.</summary>
    private static AlertSpeakerLogicComponent Speaker(SceneObject? parent, RebelBaseSite site)
    {
        string id = site.Id.Length > 0 ? SpeakerTemplate + site.Id[site.Id.IndexOf('@')..] : string.Empty;
        var entity = PropParts.Entity(parent, SpeakerTemplate, id, site.Position + SpeakerPosition);
        var speaker = entity.SceneObject;
        PropParts.Box(speaker, "Pole", new Vector3(0f, 1.6f, 0f), new Vector3(0.14f, 3.2f, 0.14f), Metal, layer: PhysicsLayers.Props);
        PropParts.Box(speaker, "Horn", new Vector3(0f, 3.1f, 0.25f), new Vector3(0.4f, 0.4f, 0.5f), Metal, solid: false);
        // The only part on the interaction layer; it is bound to the speaker's entity, so using
        // the switch reaches the entity's logic.
        var button = PropParts.Box(speaker, "Switch", new Vector3(0f, 1.2f, 0.12f), new Vector3(0.3f, 0.4f, 0.12f), new Color32(160, 30, 24), layer: PhysicsLayers.Interaction);
        button.AddComponent<InteractionPoint>().Bind(entity, InteractionPoint.DefaultLinkId);
        button.AddComponent<InteractionHint>().TextKey = SpeakerHintKey;
        var logic = speaker.AddComponent<AlertSpeakerLogicComponent>();
        var view = PropParts.View(entity);
        // Hangs under the entity's view, next to the component that drives the light, and not
        // under the solid parts.
        var lightObject = new SceneObject("AlarmLight", view);
        lightObject.Transform.LocalPosition = new Vector3(0f, 3.6f, 0f);
        PropParts.Box(lightObject, "Lamp", Vector3.Zero, new Vector3(0.22f, 0.22f, 0.22f), new Color32(220, 40, 30), solid: false);
        var light = lightObject.AddComponent<PointLight>();
        light.Range = 40f;
        light.Intensity = 2.5f;
        // Dark until the alarm; only the light is disabled, so the small red lamp box stays
        // visible.
        light.Enabled = false;
        view.AddComponent<AlertSpeakerViewComponent>()._pointLight = light;
        return logic;
    }

    /// <summary>
    /// Turns +z towards the target about the vertical axis and ignores any difference in height.
    /// Two equal points give no turn, as Atan2(0, 0) is 0.
    /// </summary>
    private static Quaternion YawTowards(Vector3 from, Vector3 to) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X - from.X, to.Z - from.Z));
}
