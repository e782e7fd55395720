using System.Numerics;

namespace Coastborne.Game.World.Vegetation;

/// <summary>Says when a set placed round the viewer must be filled again: the viewer walked a few metres, or a setting changed.</summary>
public sealed class RefillTrigger
{
    private readonly float distance;
    private Vector2 filledAround = new(float.NaN);
    private float filledSetting = float.NaN;

    public RefillTrigger(float distance) => this.distance = distance;

    /// <summary>True the first time, and whenever the viewer has moved far enough across the ground or the setting differs; then remembers both.</summary>
    public bool Check(Vector3 viewer, float setting)
    {
        var ground = new Vector2(viewer.X, viewer.Z);
        bool moved = !(Vector2.DistanceSquared(ground, filledAround) < distance * distance);
        if (!moved && setting == filledSetting) return false;
        filledAround = ground;
        filledSetting = setting;
        return true;
    }
}
