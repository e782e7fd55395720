using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Navigation;

/// <summary>A box in the scene that sets the area of the mesh built inside it.</summary>
public sealed class NavMeshModifierBox : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public int Area { get; set; } = NavAreas.NotWalkable;

    /// <summary>The box in world space: centre moved by the transform, size scaled by the absolute world scale.</summary>
    public NavModifierVolume ToVolume()
        => new(Transform.TransformPoint(Center), Transform.Rotation, Size * Vector3.Abs(Transform.LossyScale), Area);

    protected override void OnEnable() => NavigationSystem.Register(this);

    protected override void OnDisable() => NavigationSystem.Unregister(this);
}
