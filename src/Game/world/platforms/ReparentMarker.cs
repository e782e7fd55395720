using Coastborne.Engine.Scene;

namespace Coastborne.Game.World.Platforms;

/// <summary>
/// Marks an object that platforms carry. It keeps the stack of platforms it stands on, so an object on a trailer on a
/// ferry returns to the ferry when it leaves the trailer, and to its own parent when it leaves both.
/// </summary>
public sealed class ReparentMarker : Component, IReparentable
{
    private readonly List<Transform> platforms = new();
    private Transform? homeParent;
    private bool captured;

    public IReadOnlyList<Transform> Platforms => platforms;

    public Transform? HomeParent => homeParent;

    public Transform GetTransform() => Transform;

    protected override void Start() => CaptureHomeState();

    public void CaptureHomeState()
    {
        if (captured) return;
        homeParent = Transform.Parent;
        captured = true;
    }

    public void AttachTo(Transform platform)
    {
        CaptureHomeState();
        if (platforms.Contains(platform)) return;
        platforms.Add(platform);
        Transform.SetParent(platform, keepWorldPose: true);
    }

    public void DetachFrom(Transform platform)
    {
        CaptureHomeState();
        if (!platforms.Remove(platform) || !ReferenceEquals(Transform.Parent, platform)) return;
        Transform.SetParent(platforms.Count > 0 ? platforms[^1] : homeParent, keepWorldPose: true);
    }
}
