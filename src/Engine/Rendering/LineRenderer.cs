using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Rendering;

/// <summary>A polyline of constant width and colour, in world space or in its object's space.</summary>
public class LineRenderer : Component
{
    private readonly List<Vector3> points = new();

    public IReadOnlyList<Vector3> Points => points;

    public float Width { get; set; } = 0.1f;

    /// <summary>Drawn as a tube of <see cref="Width"/> (a water jet) rather than a hairline.</summary>
    public bool DrawsWidth { get; set; }

    /// <summary>One colour along the whole line; setting it sets both ends.</summary>
    public Color Color
    {
        get => StartColor;
        set
        {
            StartColor = value;
            EndColor = value;
        }
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>The colour at a fraction of the way from the start to the end.</summary>
    public Color ColorAt(float fraction) => new(
        StartColor.R + (EndColor.R - StartColor.R) * fraction,
        StartColor.G + (EndColor.G - StartColor.G) * fraction,
        StartColor.B + (EndColor.B - StartColor.B) * fraction,
        StartColor.A + (EndColor.A - StartColor.A) * fraction);

    /// <summary>When false the points are local to the object and move with it.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public bool Loop { get; set; }

    public void SetPoints(ReadOnlySpan<Vector3> newPoints)
    {
        points.Clear();
        for (int i = 0; i < newPoints.Length; i++) points.Add(newPoints[i]);
    }

    public void SetPoint(int index, Vector3 point) => points[index] = point;

    public void AddPoint(Vector3 point) => points.Add(point);

    public void ClearPoints() => points.Clear();

    /// <summary>The point in world space, whichever space the line is kept in.</summary>
    public Vector3 GetWorldPoint(int index) => UseWorldSpace ? points[index] : Transform.TransformPoint(points[index]);

    internal override void EngineEnable() => RenderRegistry.LineRenderers.Add(this);

    internal override void EngineDisable() => RenderRegistry.LineRenderers.Remove(this);
}
