namespace Coastborne.Game.Vehicles.Cameras;

/// <summary>
/// The mouse's turn of the chase camera round the car: yaw within ±150°, pitch held between −10° and 35°; once the
/// mouse has rested 1.5 s both ease back to behind the car.
/// </summary>
public sealed class ChaseCameraLook
{
    public const float MaxYaw = 150f;
    public const float MinPitch = -10f;
    public const float MaxPitch = 35f;
    public const float RestSeconds = 1.5f;
    public const float ReturnDegreesPerSecond = 120f;
    public const float DegreesPerPixel = 0.25f;

    private float rested = RestSeconds;

    public float Yaw { get; private set; }

    /// <summary>Added to the camera's own pitch; the sum stays within the pitch limits.</summary>
    public float Pitch { get; private set; }

    public void Reset()
    {
        Yaw = 0f;
        Pitch = 0f;
        rested = RestSeconds;
    }

    /// <param name="mouseDelta">Pixels moved this frame (none while the cursor is free).</param>
    /// <param name="basePitch">The camera's pitch without the mouse, in degrees.</param>
    public void Tick(float deltaX, float deltaY, float basePitch, float deltaTime)
    {
        if (deltaX != 0f || deltaY != 0f)
        {
            rested = 0f;
            Yaw = Math.Clamp(Yaw + deltaX * DegreesPerPixel, -MaxYaw, MaxYaw);
            Pitch = Math.Clamp(Pitch + deltaY * DegreesPerPixel, MinPitch - basePitch, MaxPitch - basePitch);
            return;
        }
        rested += deltaTime;
        if (rested < RestSeconds) return;
        float step = ReturnDegreesPerSecond * deltaTime;
        Yaw = Towards(Yaw, step);
        Pitch = Towards(Pitch, step);
    }

    private static float Towards(float value, float step) => MathF.Abs(value) <= step ? 0f : value - MathF.Sign(value) * step;
}
