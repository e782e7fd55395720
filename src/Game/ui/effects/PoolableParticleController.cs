/*
 * Runs a group of particle systems as one reusable effect. Take asks the level's pool first and
 * falls back to Create, which instantiates the template and calls Setup; Play or Stop then starts
 * the wait that hands the effect back. Setup must come before these, since it fills the system
 * list, the pool name and the run time they use.
 */
using System.Collections;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Pool;

namespace Coastborne.Game.Ui.Effects;

/// <summary>A particle effect that lives in the level's pool under its template's short name and returns itself when its particles are done.</summary>
public sealed class PoolableParticleController : Component, IPoolable
{
    private readonly List<ParticleSystem> systems = new();
    private string poolName = string.Empty;
    private ObjectPool? pool;

    public float LongestRunTime { get; private set; }

    public string PoolName => poolName;

    public static PoolableParticleController? Take(string name)
    {
        if (PooledEffects.LevelPool()?.Take(name) is PoolableParticleController pooled) return pooled;
        return Create(name);
    }

    public static PoolableParticleController? Create(string name)
    {
        var created = AssetResourcesManager.InstantiateUnder(name, null, false);
        var controller = created?.GetComponent<PoolableParticleController>();
        controller?.Setup(name);
        return controller;
    }

    public static void DestroyPooled(string name) => PooledEffects.LevelPool()?.DestroyPooled(name);

    public void Setup(string name)
    {
        poolName = name;
        // The pool is remembered from set-up; when there was none, the effect is not returned
        // anywhere.
        pool = PooledEffects.LevelPool();
        systems.Clear();
        SceneObject.GetComponentsInChildren(systems, includeInactive: true);
        LongestRunTime = 0f;
        // A particle emitted at the very end still lives its full lifetime, so both are added: 2 +
        // 1.5 and 1 + 3 give a run time of 4.
        for (int i = 0; i < systems.Count; i++) LongestRunTime = MathF.Max(LongestRunTime, systems[i].Duration + systems[i].StartLifetime);
    }

    public ParticleSystem GetParticleSystem(int index) => systems[index];

    public void Play(bool returnWhenDone)
    {
        for (int i = 0; i < systems.Count; i++) systems[i].Play();
        if (returnWhenDone) StartRoutine(ReturnWhenDone());
    }

    /// <summary>Stops emitting; the particles already out live their life, then the effect goes back to the pool.</summary>
    public void Stop()
    {
        for (int i = 0; i < systems.Count; i++) systems[i].Stop();
        StartRoutine(ReturnWhenDone());
    }

    public void OnReturnToPool() { }

    public void OnTakeFromPool() { }

    public Transform GetTransform() => Transform;

    private IEnumerator ReturnWhenDone()
    {
        yield return new WaitForSeconds(LongestRunTime);
        pool?.Return(poolName, this, underRoot: true);
        // Play and a later Stop can each leave a wait running; ending them all keeps the second
        // from returning the effect again.
        StopAllRoutines();
    }
}
