using Coastborne.Engine.Scene;

namespace Coastborne.Game.World.Platforms;

/// <summary>Stands for its object's marker on another collider of the object (a child collider).</summary>
public sealed class ReparentMarkerLink : Component, IReparentable
{
    public ReparentMarker? TargetMarker { get; set; }

    public Transform GetTransform() => TargetMarker?.GetTransform() ?? Transform;

    public void AttachTo(Transform platform) => TargetMarker?.AttachTo(platform);

    public void DetachFrom(Transform platform) => TargetMarker?.DetachFrom(platform);
}
