using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.World.Producers;

/// <summary>
/// Keeps a patch stocked: each time the scene restores and the cool-down has passed in real hours, it clears every
/// producer it spawned before and spawns a fresh set at random points of its area.
/// </summary>
public sealed class ResourceProducersSpawnZoneLogicComponent : EntityLogicComponent
{
    private ResourceProducersSpawnZoneDataComponent? data;

    public ResourceProducersSpawnZoneLogicComponent() => RestoreOrder = LogicRestoreOrder.ResourceProducersSpawnZone;

    public ResourceProducersSpawnZoneDataComponent? Data => data;

    /// <summary>Whether the last restore replaced the producers.</summary>
    public bool RespawnedOnRestore { get; private set; }

    /// <summary>The level's entities; the level manager's at restore when not set.</summary>
    public LevelEntitiesManager? Entities { get; set; }

    public override void OnInit() => data = Owner?.GetDataComponent<ResourceProducersSpawnZoneDataComponent>();

    public override void OnRestore()
    {
        if (data is null || Owner is null) return;
        Entities ??= LevelManager.Instance?.EntitiesManager ?? LevelEntitiesManager.Instance;
        ClampCooldown();
        double elapsedHours = WorldDateTime.SecondsSince(data.SpawnTime, WorldDateTime.Now) / 3600.0;
        RespawnedOnRestore = elapsedHours >= data.CooldownHours;
        if (RespawnedOnRestore) Respawn();
        Owner.RegisterForSave();
    }

    public void AddChildProducer(EntityController producer)
    {
        if (data is null || data.ChildResourceProducers.Contains(producer)) return;
        producer.Transform.SetParent(SceneObject.Transform, keepWorldPose: true);
        data.ChildResourceProducers.Add(producer);
    }

    public void RemoveChildProducer(EntityController producer) => data?.ChildResourceProducers.Remove(producer);

    public void Respawn()
    {
        data!.SpawnTime = WorldDateTime.Now;
        var children = data.ChildResourceProducers;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            // Looks go back to the pool now, not when the destroy ends the update, so the fresh set below takes them.
            children[i].ReleaseViewPart();
            children[i].Destroy();
        }
        children.Clear();
        foreach (var rule in data.SpawnTemplates)
        {
            int count = Math.Max(0, rule.Amount.RandomInclusive());
            var names = ResourceProducerEntityNames.Instance.GetEntityNames(rule.ProducerType);
            if (names.Count == 0) continue;
            for (int i = 0; i < count; i++) SpawnProducer(names[GameRandom.Range(0, names.Count)]);
            Entities?.RestorePendingEntities();
        }
    }

    private void SpawnProducer(string templateName)
    {
        if (Entities?.CreateEntityByTemplateName(templateName, null, false) is not { } producer) return;
        var point = data!.SelfZone?.GetRandomPoint() ?? Transform.Position;
        producer.Transform.Position = point;
        producer.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, GameRandom.Range(0, 360) * MathF.PI / 180f);
        PhysicsSystem.SyncColliders(producer.SceneObject);
        producer.GetLogicComponent<ResourceProducerLogicComponent>()?.LinkToSpawnZone(this);
    }

    // The zones are set up in code; a bad value still must not stop the zone, nor respawn it at every step.
    private void ClampCooldown()
    {
        if (data!.CooldownHours < 0f)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Producer spawn zone {0}: CooldownHours {1} is negative; 0 is used", Owner!.UniqueId, data.CooldownHours));
            data.CooldownHours = 0f;
        }
        foreach (var rule in data.SpawnTemplates)
        {
            if (rule.Amount.Min <= rule.Amount.Max) continue;
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Producer spawn zone {0}: {1} Amount min {2} is above max {3}; the max is raised to the min",
                Owner!.UniqueId, rule.ProducerType, rule.Amount.Min, rule.Amount.Max));
            rule.Amount.Max = rule.Amount.Min;
        }
    }
}
