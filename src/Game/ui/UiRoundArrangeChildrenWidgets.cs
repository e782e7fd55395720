using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.Ui;

/// <summary>Places the widgets of its direct children on a circle around its origin, the first on the right, counter-clockwise.</summary>
public sealed class UiRoundArrangeChildrenWidgets : Component
{
    // The step is 6.28 / n, not 2π / n: the layouts were tuned with it.
    private const float FullTurn = 6.28f;

    private readonly List<UiWidget> children = new();
    private bool started;

    public int OffsetFromSideInPixels { get; set; }

    protected override void OnEnable()
    {
        if (started) Rearrange();
    }

    protected override void Start()
    {
        started = true;
        Rearrange();
    }

    public void Rearrange()
    {
        var widget = GetComponent<UiWidget>();
        if (widget is null) return;
        children.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).SceneObject.GetComponent<UiWidget>() is { } child) children.Add(child);
        int n = children.Count;
        if (n == 0) return;
        float radius = MathF.Min(widget.Width, widget.Height) / 2f + OffsetFromSideInPixels;
        float step = FullTurn / n;
        float angle = 0f;
        foreach (var child in children)
        {
            float z = child.Transform.LocalPosition.Z;
            child.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, z);
            angle += step;
        }
    }
}
