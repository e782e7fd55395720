using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Pool;
using Coastborne.Game.World.Common;

namespace Coastborne.Game.World.Fish;

/// <summary>
/// A pooled fish of a fishing area. Swimming works out where to go, how fast and how long it takes, turns the fish
/// to face there, and each tick moves it along the way until it arrives.
/// </summary>
public sealed class FishController : Component, IPoolable, ICatchableFish
{
    public const float IdleSpeed = 1.5f;
    public const float SwimSpeed = 3.0f;
    public const float TargetDepth = 0.5f;
    public const float ArriveDistance = 1f;
    public const float UpwardLength = 8f;

    private Transform? cachedTransform;
    private IFishingArea? fishingArea;
    private bool isActive;

    public bool InUse { get; private set; }

    public Vector3 TargetPosition { get; private set; }

    public Vector3 StartPosition { get; private set; }

    public float Progress { get; private set; }

    public float Duration { get; private set; }

    public float Speed { get; private set; }

    public bool Arrived { get; private set; }

    /// <summary>The upward vector stored by <see cref="FaceUp"/>.</summary>
    public Vector3 Upward { get; private set; }

    public bool IsActive() => isActive;

    public void SetActive(bool active)
    {
        isActive = active;
        SceneObject.SetActive(active);
    }

    public void MarkActive() => isActive = true;

    public Transform GetTransform() => cachedTransform ?? Transform;

    public IFishingArea? GetFishingArea() => fishingArea;

    public void SetFishingArea(IFishingArea? area) => fishingArea = area;

    public void Init()
    {
        cachedTransform = Transform;
        Speed = IdleSpeed;
        Arrived = true;
    }

    public void Tick(float deltaTime)
    {
        if (Arrived || Duration <= 0f) return;
        Progress = MathF.Min(1f, Progress + deltaTime / Duration);
        GetTransform().Position = Vector3.Lerp(StartPosition, TargetPosition, Progress);
        if (Progress >= 1f) Arrived = true;
    }

    public void PlaceAt(Vector3 position)
    {
        InUse = true;
        GetTransform().Position = position;
    }

    public void SwimTo(Vector3 position)
    {
        TargetPosition = position - new Vector3(0f, TargetDepth, 0f);
        Speed = SwimSpeed;
        var transform = GetTransform();
        StartPosition = transform.Position;
        Vector3 offset = TargetPosition - StartPosition;
        float distance = offset.Length();
        if (distance > 1e-5f) transform.Rotation = Orientation.LookRotation(offset);
        Arrived = distance <= ArriveDistance;
        if (Arrived) return;
        Progress = 0f;
        Duration = distance / Speed;
    }

    /// <summary>Stores an upward vector and turns the fish to face straight up (as when it is hooked).</summary>
    public void FaceUp()
    {
        Upward = new Vector3(0f, UpwardLength, 0f);
        GetTransform().Rotation = Orientation.LookRotation(Vector3.UnitY);
    }

    public bool CanBeCaught() => true;

    /// <summary>Gone from the water; its area sends another after a while.</summary>
    public void Catch() => (fishingArea as FishingAreaLogicComponent)?.OnFishCaught(this);

    public void OnTakeFromPool()
    {
    }

    public void OnReturnToPool() => InUse = false;
}
