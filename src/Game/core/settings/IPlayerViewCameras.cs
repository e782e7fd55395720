namespace Coastborne.Game.Core.Settings;

/// <summary>The player's cameras, as far as the graphics settings reach them.</summary>
public interface IPlayerViewCameras
{
    void SetFarDistance(float metres);

    void SetDeferredRendering(bool enabled);
}
