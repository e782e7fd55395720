using Coastborne.Engine.Scene;

namespace Coastborne.Game.World.Map;

/// <summary>One cloud drifting over the map; a parked one waits at the origin to be reused.</summary>
public sealed class GlobalMapCloudView : Component
{
    public const float FullAlpha = 0.8f;

    public bool IsParked { get; private set; }

    public void SetOpacity(float opacity)
    {
        if (GetComponent<Engine.Ui.UiSprite>() is { } sprite) sprite.Alpha = FullAlpha * opacity;
    }

    public void Park()
    {
        IsParked = true;
        SceneObject.SetActive(false);
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    public void Unpark()
    {
        IsParked = false;
        SceneObject.SetActive(true);
    }
}
