namespace Coastborne.Game.Player.Cameras;

/// <summary>A camera mode: how far the player sees and whether the background is cleared to a solid colour.</summary>
public sealed class PlayerCameraModeSettings(PlayerCameraMode mode, float viewDistance, bool solidColorClear)
{
    public PlayerCameraMode Mode { get; } = mode;

    public float ViewDistance { get; set; } = viewDistance;

    /// <summary>Solid colour (under water) rather than depth only (the sky shows through).</summary>
    public bool SolidColorClear { get; } = solidColorClear;
}
