using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.World.Water;

/// <summary>
/// A body of water: its surface height is the top of its trigger box; it tells water sensors when they enter and
/// leave, and swaps its surface for the under-water one while the player is diving.
/// </summary>
public sealed class WaterVolumeLogicComponent : Component, IEventBusListener
{
    /// <summary>The player's water state that means the view is below the surface.</summary>
    public const int UnderWaterState = 3;
    private const float SurfaceDensity = 1.05f;
    private const float UnderWaterDensity = 0.25f;
    private const float SurfaceOffset = 0.1f;

    private float surfaceHeight;
    private bool subscribed;

    /// <summary>The surface seen from above.</summary>
    public MeshRenderer? WaterMeshHiQuality { get; set; }

    /// <summary>The surface seen from below.</summary>
    public MeshRenderer? WaterMeshHiQualityFliped { get; set; }

    public bool FreshWater { get; set; }

    /// <summary>The trigger's box in world space; physics builds the trigger collider from it.</summary>
    public Bounds TriggerBounds { get; set; }

    public bool IsUnderWaterView { get; private set; }

    protected override void Start() => OnInit();

    protected override void OnDestroy()
    {
        if (subscribed) EventBus.Instance.Unsubscribe(Topic.PlayerWaterStateUpdate, this);
        subscribed = false;
    }

    public void OnInit()
    {
        surfaceHeight = TriggerBounds.Center.Y + TriggerBounds.Extents.Y;
        if (WaterMeshHiQuality is not null)
        {
            WaterMeshHiQuality.Material.SetFloat(WaterShaders.Density, SurfaceDensity);
            WaterMeshHiQuality.Material.SetFloat(WaterShaders.EnableReflections, 0f);
            SetLocalHeight(WaterMeshHiQuality, -SurfaceOffset);
        }

        if (WaterMeshHiQualityFliped is not null)
        {
            WaterMeshHiQualityFliped.Material.SetFloat(WaterShaders.Density, UnderWaterDensity);
            SetLocalHeight(WaterMeshHiQualityFliped, SurfaceOffset);
        }

        ShowUnderWater(false);
        EventBus.Instance.Subscribe(Topic.PlayerWaterStateUpdate, this);
        subscribed = true;
    }

    /// <summary>The player's water state arrives as the message payload (its in-water state value).</summary>
    public void OnEvent(EventBusMessage message)
    {
        if (message.Topic != Topic.PlayerWaterStateUpdate || message.Payload is null) return;
        if (message.Payload is Enum or int) OnPlayerWaterStateUpdate(Convert.ToInt32(message.Payload));
    }

    public Transform GetTransform() => Transform;

    public float GetSurfaceHeight() => surfaceHeight;

    public bool Contains(Vector3 point) => TriggerBounds.Contains(point);

    /// <summary>The player's water state changed (a value of the player's in-water states).</summary>
    public void OnPlayerWaterStateUpdate(int playerWaterState) => ShowUnderWater(playerWaterState == UnderWaterState);

    public void OnSensorEntered(IWaterSensor sensor) => sensor.EnterWater(this);

    public void OnSensorExited(IWaterSensor sensor) => sensor.ExitWater(this);

    private void ShowUnderWater(bool underWater)
    {
        IsUnderWaterView = underWater;
        if (WaterMeshHiQuality is not null) WaterMeshHiQuality.Enabled = !underWater;
        if (WaterMeshHiQualityFliped is not null) WaterMeshHiQualityFliped.Enabled = underWater;
    }

    private static void SetLocalHeight(MeshRenderer renderer, float y)
    {
        Vector3 local = renderer.Transform.LocalPosition;
        renderer.Transform.LocalPosition = new Vector3(local.X, y, local.Z);
    }
}
