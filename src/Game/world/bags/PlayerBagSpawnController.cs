/*
 * Creates scene entities for global bags, under one root object that goes with the level. Init
 * finds the managers and makes the root, start spawns the bags of the player's current place, and
 * SpawnPlayerBag adds one during play. Both spawning paths run in the same order: create the
 * entity, assign its global bag, then restore pending entities.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.World;
using Coastborne.Game.World.Zones;

namespace Coastborne.Game.World.Bags;

/// <summary>Shows the player's dropped bags of the current scene as "player_backpack" entities, and lays a new one where the player fell.</summary>
public sealed class PlayerBagSpawnController : LevelLogicPreplacedController
{
    public const string BagTemplateName = "player_backpack";
    public const string RootObjectName = "PlayerBagsRoot";
    public const float AboveTerrain = 2.5f;
    public const float GroundRayLength = 3f;
    /// <summary>
    /// Layer 8 is taken out, so the ground ray passes through whatever is on it.
    /// </summary>
    private const int GroundMask = PhysicsLayers.AllButIgnoreRaycastMask & ~(1 << 8);

    private Transform? root;

    public LevelEntitiesManager? Entities { get; set; }

    public GlobalWorldController? World { get; set; }

    protected override void OnLevelInit()
    {
        // Managers assigned beforehand are kept.
        Entities ??= LevelManager.Instance?.EntitiesManager;
        World ??= GlobalWorldController.Instance;
        CreateBagsRoot();
    }

    protected override void OnLevelStart() => SpawnSceneBags();

    protected override void OnLevelUnload()
    {
        root?.SceneObject.Destroy();
        root = null;
    }

    public void CreateBagsRoot() => root = new SceneObject(RootObjectName).Transform;

    public void SpawnSceneBags()
    {
        if (World?.GlobalEntities.Bags is not { } registry) return;
        string scene = World.Player.Place?.Name ?? string.Empty;
        foreach (var bag in registry.Bags)
        {
            if (!string.Equals(bag.Place?.Name, scene, StringComparison.Ordinal)) continue;
            CreateBagEntity(bag.WorldPosition, bag.Rotation)?.GetLogicComponent<PlayerBagLogicComponent>()?.SetBag(bag);
        }
        // Comes after every SetBag, because the logic component's OnRestore logs an error and
        // skips its updates when no bag is assigned.
        Entities?.RestorePendingEntities();
    }

    /// <summary>The player's death: everything he carried goes into a bag lying on the ground where he was.</summary>
    public PlayerBagGlobalEntity? SpawnPlayerBag()
    {
        if (World?.GlobalEntities.Bags is not { } registry) return null;
        var bag = registry.CreateBagFromPlayer();
        // Settled before the entity is made, so the entity and the global bag start from the same
        // point.
        bag.SetPosition(FindGroundPoint(bag.WorldPosition));
        CreateBagEntity(bag.WorldPosition, bag.Rotation)?.GetLogicComponent<PlayerBagLogicComponent>()?.SetBag(bag);
        Entities?.RestorePendingEntities();
        var p = bag.WorldPosition;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Player bag spawned at ({0:0.0}, {1:0.0}, {2:0.0})", p.X, p.Y, p.Z));
        return bag;
    }

    /// <summary>A point under the terrain comes up above it first; then the ground straight below, within 3 m.</summary>
    public static Vector3 FindGroundPoint(Vector3 point)
    {
        // With terrain at 10, a point at 8 is lifted to 12.5; the 3 m ray then reaches down to 9.5
        // and meets the ground. The lift must stay shorter than the ray. With no hit the point is
        // returned as it stands, so a bag high in the air stays there.
        if (WorldGround.TryGetHeight(point.X, point.Z, out float height) && point.Y < height) point.Y = height + AboveTerrain;
        return PhysicsSystem.World.Raycast(point, -Vector3.UnitY, GroundRayLength, out var hit, GroundMask, QueryTriggerMode.Ignore) ? hit.Point : point;
    }

    private EntityController? CreateBagEntity(Vector3 position, Vector3 eulerAngles)
    {
        var entity = Entities?.CreateEntityByTemplateName(BagTemplateName, root?.SceneObject, resetTransform: false);
        // Callers chain on with null checks, so a failed creation leaves the global bag without an
        // entity.
        if (entity is null) return null;
        entity.Transform.Position = position;
        entity.Transform.EulerAnglesWorld = eulerAngles;
        return entity;
    }
}
