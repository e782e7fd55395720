using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc.Animals;
using Coastborne.Game.Npc.Pool;
using Coastborne.Game.Npc.Rebels;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.World.Environment;

namespace Coastborne.Game.Npc.Encounters;

/// <summary>
/// The NPC side of the events director's encounters: the kind's creature from the pool or new, with no habitat,
/// under the encounters' root and after the player. At most three live at once; one that lies dead out of the
/// nearest LOD band, or has been over 200 m from the player for 30 s, is released.
/// </summary>
public sealed class NpcEncounterSpawner : LevelLogicPreplacedController, IEnvironmentEnemySpawner
{
    public const int MaxCreatures = 3;
    public const float FarDistance = 200f;
    public const float FarSeconds = 30f;

    private readonly List<Creature> creatures = new();

    /// <summary>The level's entities; the current level's unless a test stands in.</summary>
    public LevelEntitiesManager? Entities { get; set; }

    /// <summary>Where the player is; the player's target unless a test stands in.</summary>
    public Func<Vector3?> PlayerPosition { get; set; } = static () => RebelBaseLocationLogicComponent.PlayerTarget()?.GetTransform().Position;

    public int Count => creatures.Count;

    protected override void OnLevelInit()
    {
        creatures.Clear();
        EnvironmentServices.EnemySpawner = this;
    }

    protected override void OnLevelUnload()
    {
        if (ReferenceEquals(EnvironmentServices.EnemySpawner, this)) EnvironmentServices.EnemySpawner = null;
        creatures.Clear();
    }

    public void Spawn(NpcType kind, Vector3 point, Transform root)
    {
        if (creatures.Count >= MaxCreatures)
        {
            Log.Info($"Encounter: {kind} not spawned, {MaxCreatures} creatures are about already");
            return;
        }
        var npc = Take(kind, point, root);
        if (npc?.GetEntity() is not { } body) return;
        creatures.Add(new Creature(kind, npc));
        var player = RebelBaseLocationLogicComponent.PlayerTarget();
        if (player is not null) body.GetLogicComponent<NpcAnimalBehaviorLogicComponent>(searchChildren: true)?.SetTarget(player);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Encounter: {0} spawned at ({1:0.0}, {2:0.0}, {3:0.0})", kind, point.X, point.Y, point.Z));
    }

    protected override void OnUpdate(float deltaTime) => CheckReleases(deltaTime);

    public void CheckReleases(float deltaTime)
    {
        var player = PlayerPosition();
        for (int i = creatures.Count - 1; i >= 0; i--)
        {
            var creature = creatures[i];
            if (creature.Npc.GetEntity() is not { IsDestroyQueued: false } body)
            {
                creatures.RemoveAt(i);
                continue;
            }
            bool far = player is { } at && Vector3.DistanceSquared(at, body.Transform.Position) > FarDistance * FarDistance;
            creature.FarSeconds = far ? creature.FarSeconds + deltaTime : 0f;
            bool deadAndGone = !creature.Npc.IsAlive() && body.GetLogicComponent<LodLogicComponent>()?.GetLodState() is not EntityLodState.Lod0;
            if (!deadAndGone && creature.FarSeconds < FarSeconds) continue;
            Release(creature);
            creatures.RemoveAt(i);
        }
    }

    private IReusableNpc? Take(NpcType kind, Vector3 point, Transform root)
    {
        var npc = ReusableNpcManager.Take(kind);
        if (npc?.GetEntity() is { } reused)
        {
            reused.Transform.SetParent(root, keepWorldPose: true);
            reused.Transform.Position = point;
            npc.ApplySnapshot(null);
            npc.Activate();
            return npc;
        }
        Entities ??= LevelEntitiesManager.Instance;
        if (Entities is null || FactoryManager.Instance.GetTemplate(kind) is not { } template) return null;
        if (Entities.CreateEntityByTemplateName(template.NpcEntity, root.SceneObject, resetTransform: true) is not { } body) return null;
        body.Transform.Position = point;
        if (template.NpcBehaviorEntity.Length > 0 && Entities.CreateEntityByTemplateName(template.NpcBehaviorEntity, null, resetTransform: true) is { } behaviour)
            body.AddChildEntity(behaviour, zeroLocalPose: true);
        Entities.RestorePendingEntities();
        return body.GetLogicComponentByInterface<IReusableNpc>();
    }

    /// <summary>A living creature goes back to the pool; a dead one's body stays, saved with its loot like any other.</summary>
    private static void Release(Creature creature)
    {
        if (creature.Npc.IsAlive())
        {
            creature.Npc.Deactivate();
            ReusableNpcManager.Put(creature.Kind, creature.Npc);
        }
        Log.Info($"Encounter: {creature.Kind} released");
    }

    private sealed class Creature(NpcType kind, IReusableNpc npc)
    {
        public NpcType Kind { get; } = kind;

        public IReusableNpc Npc { get; } = npc;

        public float FarSeconds { get; set; }
    }
}
