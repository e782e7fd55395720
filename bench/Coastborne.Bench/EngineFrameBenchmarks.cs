/*
 * Times engine frames over a populated scene, and the building and destroying of an object tree
 * from a JSON template. In the first class, Setup fills the scene with parent and child pairs, and
 * both benchmarks then work on that scene for the rest of the run. The second class writes its own
 * template file to a temporary folder and points the resource root at it before the first
 * instantiation. Each global setup begins by resetting the static SceneRuntime, so nothing placed
 * earlier may be relied on.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Templates;
using Coastborne.Engine.Time;

namespace Coastborne.Bench;

/// <summary>Cost of one engine frame over a populated scene; the allocation column should stay at zero.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private FrameDriver driver = null!;
    private readonly List<Transform> leaves = new();

    [Params(1000, 10000)]
    public int ObjectCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        SceneRuntime.ResetForTests();
        driver = new FrameDriver(new IdleRoot());
        var waitRoutineOwner = new SceneObject("Routines").AddComponent<Spinner>();
        // Loop never finishes, so the 100 routines stay live through every measured frame.
        for (int i = 0; i < 100; i++) waitRoutineOwner.StartRoutine(Loop());
        for (int i = 0; i < ObjectCount; i++)
        {
            var parent = new SceneObject($"Block {i}");
            parent.Transform.LocalPosition = new Vector3(i, 0, 0);
            var child = new SceneObject("Part", parent);
            child.AddComponent<MeshRenderer>().Mesh = PrimitiveMeshes.Box;
            // One child in ten ticks: 100 of 1,000 or 1,000 of 10,000, besides the spinner that
            // owns the routines.
            if (i % 10 == 0) child.AddComponent<Spinner>();
            leaves.Add(child.Transform);
        }
        // One frame runs here so that first-frame work stays out of the measurement.
        driver.RunFrame(0.016f);
    }

    [Benchmark]
    public void RunFrame() => driver.RunFrame(1f / 60f);

    /// <summary>What a renderer pays per frame to read every world matrix after the parents moved.</summary>
    [Benchmark]
    public Matrix4x4 ReadWorldMatrices()
    {
        var sum = default(Matrix4x4);
        for (int i = 0; i < leaves.Count; i++)
        {
            // Moving the parent changes the child's world matrix before each read. The offset is
            // never undone, so blocks keep rising from call to call.
            leaves[i].Parent!.LocalPosition += Vector3.UnitY * 0.001f;
            sum += leaves[i].LocalToWorldMatrix;
        }
        // Returning the sum keeps the reads from being optimised away.
        return sum;
    }

    private static IEnumerator Loop()
    {
        while (true) yield return null;
    }

    private sealed class IdleRoot : IFrameRoot
    {
        public void OnFrame(float deltaTime)
        {
        }

        public void OnFixedStep(float step)
        {
        }
    }

    public sealed class Spinner : Component, IFrameTicker
    {
        public void Tick(float deltaTime) => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, deltaTime);
    }
}

/// <summary>Cost of building an object tree from a checked template; files are parsed once, so this is the per-instance price.</summary>
[MemoryDiagnoser]
public class TemplateInstantiationBenchmarks
{
    [GlobalSetup]
    public void Setup()
    {
        SceneRuntime.ResetForTests();
        string folder = Path.Combine(Path.GetTempPath(), "coastborne-bench-content");
        Directory.CreateDirectory(Path.Combine(folder, "templates"));
        File.WriteAllText(Path.Combine(folder, "templates", "crate.json"), """
            { "name": "Crate", "components": [ { "type": "MeshRenderer", "Mesh": "box", "CastShadows": false, "SharedMaterial": { "Color": "#A07040" } } ],
              "children": [ { "name": "Lid", "position": [0, 0.5, 0], "components": [ { "type": "MeshRenderer", "Mesh": "plane" } ] } ] }
            """);
        // The root is static and must be set before Instantiate looks up "crate".
        Engine.Resources.Resources.RootFolder = folder;
        TemplateRegistry.Instantiate("crate").DestroyImmediate();
    }

    /// <summary>
    /// Destroying the instance in the same call keeps the scene from growing with the invocation
    /// count.
    /// </summary>
    [Benchmark]
    public void InstantiateAndRemove() => TemplateRegistry.Instantiate("crate").DestroyImmediate();
}
