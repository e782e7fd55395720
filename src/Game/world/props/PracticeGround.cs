using System.Numerics;
using Coastborne.Game.Combat.Projectiles;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.World.Props;

/// <summary>
/// Three straw training dummies on posts a short way to the right of the landing point, to try the knife and the
/// fists on, and a loose crate left on a trestle beside them to lift and throw.
/// </summary>
public static class PracticeGround
{
    public const string ObjectName = "PracticeGround";
    public const string DummyTemplate = "training_dummy";
    public const float RightOfStart = 20f;
    public const float AheadOfStart = 12f;
    public const float DummySpacing = 2f;
    public const int DummyCount = 3;
    public const float TrestleHeight = 0.9f;
    public const string BoardTemplate = "practice_target_board";
    public const string BoardName = "PracticeTargetBoard";
    public const string BoardId = BoardTemplate + "@1";
    public const float BoardBeyond = 15f;
    public const float BoardThickness = 0.05f;

    /// <summary>Off the line through the middle dummy, so arrows at the board pass it by.</summary>
    public const float BoardAcross = 4f;
    public const float FindsShort = 1.2f;
    public const float FindsSpacing = 0.5f;
    /// <summary>The gap between the finds and the launchers beside them: taking the finds at the middle never takes a launcher.</summary>
    public const float ArmoryGap = 1.5f;
    public const float TurretAcross = 4.5f;
    public const float TurretBeyond = 2f;

    /// <summary>The crate's trestle: this far from where a player walking up stops at the middle dummy, this many degrees to the left.</summary>
    public const float TrestleDistance = 2.8f;
    public const float TrestleDegreesLeft = 55f;

    /// <summary>Where one stops, walking up to the middle dummy: its front face and the player's half width.</summary>
    public const float StopShort = 0.46f;

    private static readonly Color32 StrawColor = new(214, 186, 110);
    private static readonly Color32 Post = new(112, 80, 52);
    private static readonly Color32 Sack = new(170, 140, 96);

    public static string DummyName(int number) => $"TrainingDummy_{number}";

    public static string DummyId(int number) => $"{DummyTemplate}@{number}";

    /// <summary>The horizontal direction of a yaw in degrees (0 is +Z, 90 is +X).</summary>
    public static Vector3 Direction(float yawDegrees)
    {
        float yaw = yawDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
    }

    /// <summary>How far to the right of the start's facing the middle dummy stands, in degrees.</summary>
    public static float TurnFromStart => MathF.Atan2(RightOfStart, AheadOfStart) * 180f / MathF.PI;

    public static SceneObject Build(SceneObject parent, IslandLayout layout, HeightSampler ground)
    {
        var forward = Direction(layout.HutYaw);
        var right = Direction(layout.HutYaw + 90f);
        float approachYaw = layout.HutYaw + TurnFromStart;
        var approach = Direction(approachYaw);
        var across = Direction(approachYaw + 90f);
        var root = new SceneObject(ObjectName, parent);
        var centre = layout.RespawnPosition + right * RightOfStart + forward * AheadOfStart;
        root.Transform.Position = OnGround(centre, ground);
        var facing = EulerAngles.ToQuaternion(new Vector3(0f, approachYaw + 180f, 0f));
        for (int i = 0; i < DummyCount; i++) Dummy(root, i + 1, OnGround(centre + across * ((i - 1) * DummySpacing), ground), facing);
        var stop = centre - approach * StopShort;
        var trestle = OnGround(stop + Direction(approachYaw - TrestleDegreesLeft) * TrestleDistance, ground);
        var stand = PropParts.Box(root, "Trestle", Vector3.Zero, new Vector3(1.1f, TrestleHeight, 1.1f), Post, layer: PhysicsLayers.Default);
        stand.Transform.Position = trestle + new Vector3(0f, TrestleHeight * 0.5f, 0f);
        LooseCrates.Crate(root, LooseCrates.PracticeCrateNumber, trestle + new Vector3(0f, TrestleHeight + LooseCrates.Size * 0.5f + 0.02f, 0f), facing);
        Board(root, OnGround(centre + approach * BoardBeyond + across * BoardAcross, ground), facing);
        var spots = root.AddComponent<PracticeGroundSpots>();
        // The finds lie across the walk up to the dummies, a step short of where one stops.
        spots.FindsOrigin = OnGround(stop - approach * FindsShort - across * FindsSpacing * 2f, ground);
        spots.FindsStep = across * FindsSpacing;
        // The launchers go on along the same row to the right, past a gap, in line with the board beyond.
        spots.ArmoryOrigin = OnGround(stop - approach * FindsShort + across * (FindsSpacing * 2f + ArmoryGap), ground);
        // The long guns after them, past the same gap: walking up to the launchers never takes a gun.
        spots.GunsOrigin = OnGround(stop - approach * FindsShort + across * (FindsSpacing * 5f + ArmoryGap * 2f), ground);
        // The turret stands past the end of the row of dummies, away from the start and off the walk to the jetty.
        spots.TurretPosition = OnGround(centre + across * TurretAcross + approach * TurretBeyond, ground);
        spots.TurretYaw = approachYaw;
        if (Jetty.Place(layout, ground, centre) is { } jetty)
        {
            Jetty.Build(root, jetty, layout.WaterLevel);
            spots.HasJetty = true;
            spots.JettyPlacement = jetty;
            spots.RodPosition = jetty.Root + jetty.Out * 0.8f;
        }
        Coastborne.Engine.Services.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Practice ground: {0} training dummies and a crate around ({1:0.0}, {2:0.0}, {3:0.0}), {4:0.0} degrees right of the start's facing",
            DummyCount, centre.X, root.Transform.Position.Y, centre.Z, TurnFromStart));
        return root;
    }

    private static Vector3 OnGround(Vector3 point, HeightSampler ground) => new(point.X, ground.GetHeight(point.X, point.Z), point.Z);

    /// <summary>A straw body on a post: the body's collider takes the hits as wood and shows the damage.</summary>
    public static EntityController Dummy(SceneObject? parent, int number, Vector3 position, Quaternion facing)
    {
        var root = new SceneObject(DummyName(number), parent);
        root.Transform.Position = position;
        root.Transform.Rotation = facing;
        var entity = root.AddComponent<EntityController>();
        entity.TemplateName = DummyTemplate;
        entity.UniqueId = DummyId(number);
        root.AddComponent<HealthDataComponent>();
        root.AddComponent<HealthLogicComponent>();
        var hitable = root.AddComponent<HitableLogicComponent>();
        hitable._hitableMaterialType = HitableMaterialType.Wood;
        hitable._needShowDamage = true;
        var targetData = root.AddComponent<TargetDataComponent>();
        targetData.TargetType = TargetType.EnemyHumanoid;
        targetData.RaycastShift = new Vector3(0f, 1.3f, 0f);
        root.AddComponent<TargetLogicComponent>();
        var dummy = root.AddComponent<TrainingDummyLogicComponent>();

        var view = PropParts.View(entity);
        dummy.Tipping = view.Transform;
        PropParts.Box(view, "Post", new Vector3(0f, 0.55f, 0f), new Vector3(0.1f, 1.1f, 0.1f), Post, solid: false);
        var hits = view.AddComponent<HitableViewComponent>();
        Straw(view, "Body", new Vector3(0f, 1.35f, 0f), new Vector3(0.5f, 1.0f, 0.32f), hits);
        Straw(view, "Arms", new Vector3(0f, 1.45f, 0f), new Vector3(1.0f, 0.14f, 0.14f), hits);
        var head = new SceneObject("Head", view);
        head.Transform.LocalPosition = new Vector3(0f, 2.02f, 0f);
        head.Transform.LocalScale = new Vector3(0.3f, 0.32f, 0.3f);
        var renderer = head.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Sphere;
        renderer.SharedMaterial = new Material("DummyHead") { Color = Sack.ToColor() };
        return entity;
    }

    /// <summary>A wooden board on two posts that arrows stick into; it takes hits as wood and shows the damage.</summary>
    public static EntityController Board(SceneObject? parent, Vector3 position, Quaternion facing)
    {
        var root = new SceneObject(BoardName, parent);
        root.Transform.Position = position;
        root.Transform.Rotation = facing;
        var entity = root.AddComponent<EntityController>();
        entity.TemplateName = BoardTemplate;
        entity.UniqueId = BoardId;
        root.AddComponent<HealthDataComponent>();
        root.AddComponent<HealthLogicComponent>();
        var hitable = root.AddComponent<HitableLogicComponent>();
        hitable._hitableMaterialType = HitableMaterialType.Wood;
        hitable._needShowDamage = true;
        var view = PropParts.View(entity);
        PropParts.Box(view, "LeftPost", new Vector3(-0.55f, 0.95f, -0.06f), new Vector3(0.08f, 1.9f, 0.08f), Post, layer: PhysicsLayers.Default);
        PropParts.Box(view, "RightPost", new Vector3(0.55f, 0.95f, -0.06f), new Vector3(0.08f, 1.9f, 0.08f), Post, layer: PhysicsLayers.Default);
        var hits = view.AddComponent<HitableViewComponent>();
        var board = PropParts.Box(view, "Board", new Vector3(0f, 1.3f, 0f), new Vector3(1.2f, 1.2f, BoardThickness), StrawColor, layer: PhysicsLayers.Default);
        board.AddComponent<ArrowReparent>();
        var link = board.AddComponent<HitableViewLink>();
        link._targetViewComponent = hits;
        link._hitableMaterialType = HitableMaterialType.Wood;
        var bullseye = PropParts.Box(view, "Bullseye", new Vector3(0f, 1.3f, BoardThickness * 0.5f + 0.005f), new Vector3(0.3f, 0.3f, 0.01f), new Color32(190, 40, 36), solid: false);
        return entity;
    }

    /// <summary>A solid straw part whose hits go to the dummy, as wood.</summary>
    private static void Straw(SceneObject view, string name, Vector3 center, Vector3 size, HitableViewComponent hits)
    {
        var part = PropParts.Box(view, name, center, size, StrawColor, layer: PhysicsLayers.Default);
        var link = part.AddComponent<HitableViewLink>();
        link._targetViewComponent = hits;
        link._hitableMaterialType = HitableMaterialType.Wood;
    }

    /// <summary>The object template of a dummy the level creates rather than the scene.</summary>
    public static void RegisterTemplate()
    {
        WorldTemplates.Register(DummyTemplate, static () =>
        {
            var dummy = Dummy(null, 0, Vector3.Zero, Quaternion.Identity);
            dummy.UniqueId = string.Empty;
            dummy.SceneObject.Name = DummyTemplate;
            return dummy.SceneObject;
        });
        WorldTemplates.Register(BoardTemplate, static () =>
        {
            var board = Board(null, Vector3.Zero, Quaternion.Identity);
            board.UniqueId = string.Empty;
            return board.SceneObject;
        });
    }

}
