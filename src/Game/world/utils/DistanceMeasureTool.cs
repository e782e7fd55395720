/*
 * Finds or adds a line renderer on waking, then on each tick redraws the line between the two
 * positions and stores their distance.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Game.World.Utils;

/// <summary>A developer's tape measure: a red line from its object to the target and the distance between them.</summary>
public sealed class DistanceMeasureTool : Component, IFrameTicker
{
    private LineRenderer? line;

    public Transform? Target { get; set; }

    public float CurrentDistance { get; private set; }

    protected override void Awake()
    {
        line = SceneObject.GetComponent<LineRenderer>() ?? SceneObject.AddComponent<LineRenderer>();
        line.Color = Color.Red;
        // Tick passes world positions, so the object's own pose must not be applied to them again.
        line.UseWorldSpace = true;
        line.Width = 0.03f;
    }

    public void Tick(float deltaTime)
    {
        // With no live target, the last line and CurrentDistance stay as they were.
        if (Target is null || Target.SceneObject.IsDestroyed || line is null) return;
        var from = Transform.Position;
        var to = Target.Position;
        Span<Vector3> points = [from, to];
        line.SetPoints(points);
        CurrentDistance = Vector3.Distance(from, to);
    }
}
