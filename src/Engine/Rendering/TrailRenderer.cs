using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Engine.Rendering;

/// <summary>A fading ribbon behind a moving object: its world positions over the last <see cref="Time"/> seconds.</summary>
public class TrailRenderer : Component, ILateFrameTicker
{
    public const int MaxPoints = 256;

    private readonly TrailPoint[] points = new TrailPoint[MaxPoints];
    private int first;
    private double clock;

    /// <summary>Seconds a point stays on the trail.</summary>
    public float Time { get; set; } = 0.5f;

    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>A new point is added only after the object moved this far.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    public bool Emitting { get; set; } = true;

    public int PointCount { get; private set; }

    /// <summary>Point <paramref name="index"/>, oldest first, with its age in seconds.</summary>
    public TrailPoint GetPoint(int index)
    {
        if ((uint)index >= (uint)PointCount) throw new ArgumentOutOfRangeException(nameof(index));
        var point = points[(first + index) % MaxPoints];
        return point with { Age = (float)(clock - point.BornAt) };
    }

    public void Clear()
    {
        PointCount = 0;
        first = 0;
    }

    /// <summary>Samples the position after everything moved this frame; called by the frame driver.</summary>
    public void LateTick(float deltaTime)
    {
        clock += deltaTime;
        while (PointCount > 0 && clock - points[first].BornAt > Time)
        {
            first = (first + 1) % MaxPoints;
            PointCount--;
        }
        if (!Emitting) return;
        var position = Transform.Position;
        if (PointCount > 0)
        {
            var last = points[(first + PointCount - 1) % MaxPoints];
            if (Vector3.DistanceSquared(last.Position, position) < MinVertexDistance * MinVertexDistance) return;
        }
        if (PointCount == MaxPoints)
        {
            first = (first + 1) % MaxPoints;
            PointCount--;
        }
        points[(first + PointCount) % MaxPoints] = new TrailPoint(position, clock, 0f);
        PointCount++;
    }

    internal override void EngineEnable() => RenderRegistry.TrailRenderers.Add(this);

    internal override void EngineDisable() => RenderRegistry.TrailRenderers.Remove(this);
}

/// <summary>A sampled trail position, when it was sampled and how old it is.</summary>
public readonly record struct TrailPoint(Vector3 Position, double BornAt, float Age);
