using System.Numerics;

namespace Coastborne.Engine.Audio;

/// <summary>Where the ears are: set from the camera each frame.</summary>
public sealed class AudioListener
{
    public Vector3 Position { get; set; }

    /// <summary>Turns the listener; the default looks down −Z with +X to the right.</summary>
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>Metres per second, for the doppler shift.</summary>
    public Vector3 Velocity { get; set; }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
}
