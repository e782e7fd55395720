using System.Numerics;
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Entities.World;

/// <summary>An object of the global world that outlives every level: the player, a dropped bag.</summary>
public class GlobalEntity
{
    public const string OnManualUpdate = "on_manual_update";
    public const string OnManualDestroy = "on_manual_destroy";

    private readonly ManualUpdatePayload updatePayload = new();

    public GlobalEntity(IGlobalWorldContext controller) => Controller = controller;

    public ModelViewEventSource EventSource { get; } = new();

    /// <summary>Position on the global map, derived from <see cref="Place"/> and <see cref="WorldPosition"/>.</summary>
    public Vector3 MapPosition { get; protected set; }

    public GlobalMapPlace? Place { get; private set; }

    public Vector3 WorldPosition { get; protected set; }

    /// <summary>Euler angles, degrees.</summary>
    public Vector3 Rotation { get; protected set; }

    public IGlobalWorldContext Controller { get; }

    public void Tick(float deltaTime)
    {
        OnUpdate(deltaTime);
        updatePayload.DeltaTime = deltaTime;
        EventSource.Notify(OnManualUpdate, updatePayload);
    }

    public void FireDestroyed() => EventSource.Notify(OnManualDestroy, null);

    public void SetPose(Vector3 position, Vector3 rotation)
    {
        WorldPosition = position;
        Rotation = new Vector3(FoldAngle(rotation.X), FoldAngle(rotation.Y), FoldAngle(rotation.Z));
        UpdateMapPosition();
    }

    public void SetPlaceAndPose(GlobalMapPlace? place, Vector3 position, Vector3 rotation)
    {
        Place = place;
        SetPose(position, rotation);
    }

    /// <summary>The place only; the map position is not recomputed.</summary>
    public void SetPlace(GlobalMapPlace? place) => Place = place;

    protected virtual void OnUpdate(float deltaTime)
    {
    }

    protected void UpdateMapPosition()
    {
        if (Place is not null) MapPosition = Place.ToMapPosition(WorldPosition);
    }

    private static float FoldAngle(float degrees) => degrees < -180f ? degrees + 360f : degrees > 180f ? degrees - 360f : degrees;
}
