/*
 * Finds ground points ahead of the player and passes each to the registered spawner, or only logs
 * the point when there is none. Init must come before SpawnEnemies: without a player no point is
 * found, and without Root nothing is spawned. SpawnEnemies starts a routine that asks
 * FindSpawnPoint for one point per creature.
 */
using System.Collections;
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.World.Environment;

/// <summary>Owns the root object of the encounters' creatures and finds where one can appear, ahead of the player.</summary>
public sealed class EnvironmentEnemyManager : Component
{
    public const string RootName = "EnvironmentEnemyRoot";
    private const float RaiseAboveGround = 10f;

    private IEncounterPlayer? player;

    public SceneObject? Root { get; private set; }

    public void Init(IEncounterPlayer? encounterPlayer)
    {
        player = encounterPlayer;
        Root = new SceneObject(RootName);
    }

    public void SpawnEnemies(NpcType kind, int count) => StartRoutine(Spawn(kind, count));

    public void Release()
    {
    }

    /// <summary>A point on the ground 50 to 149 m ahead of the player's view, within 30° either side.</summary>
    public bool FindSpawnPoint(out Vector3 position)
    {
        position = default;
        if (player is not { Exists: true }) return false;
        float angle = GameRandom.Range(-30f, 30f) * MathF.PI / 180f;
        var direction = Vector3.Transform(player.ViewForward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle));
        var candidate = player.Position + direction * GameRandom.Range(50, 150);
        var world = PhysicsSystem.World;
        // Lifts a candidate lying under the terrain so that the downward ray starts above the
        // surface: at height 8 under ground at 12 it moves to 22. One already above the ground
        // keeps its height.
        if (TerrainHeight(world, candidate) is { } ground && candidate.Y < ground) candidate.Y = ground + RaiseAboveGround;
        // The height is also the ray's length, so the ray reaches down to height 0 and no further;
        // a candidate at or below 0 leaves nothing to cast.
        if (!(candidate.Y > 0f)) return false;
        // A hit on anything other than terrain fails the search, so creatures are not put on top
        // of other bodies.
        if (!world.Raycast(candidate, -Vector3.UnitY, candidate.Y, out var hit) || hit.BodyOwner is not PhysicsTerrain) return false;
        position = hit.Point;
        return true;
    }

    private IEnumerator Spawn(NpcType kind, int count)
    {
        yield return null;
        for (int i = 0; i < count; i++)
        {
            // Each creature gets a single try, so fewer than count may appear.
            if (!FindSpawnPoint(out var point))
            {
                Log.Info($"Encounter: {kind}, but no ground ahead of the player to put it on");
                continue;
            }
            if (EnvironmentServices.EnemySpawner is { } spawner && Root is not null) spawner.Spawn(kind, point, Root.Transform);
            else Log.Info($"Encounter: {kind} at ({point.X:0.0}, {point.Y:0.0}, {point.Z:0.0})");
        }
    }

    /// <summary>
    /// Gives the height from the first terrain whose horizontal bounds contain the point, edges
    /// included, or null when none does.
    /// </summary>
    private static float? TerrainHeight(PhysicsWorld world, Vector3 point)
    {
        var terrains = world.Terrains;
        for (int i = 0; i < terrains.Count; i++)
        {
            var bounds = terrains[i].HorizontalBounds;
            if (point.X >= bounds.Min.X && point.X <= bounds.Max.X && point.Z >= bounds.Min.Z && point.Z <= bounds.Max.Z) return terrains[i].SampleHeight(point.X, point.Z);
        }
        return null;
    }

    protected override void OnDestroy()
    {
        // Root is created without a parent, so it has to be destroyed along with this component
        // here.
        if (Root is { IsDestroyed: false }) Root.Destroy();
    }
}
