using Coastborne.Engine.Scene;

namespace Coastborne.Game.World.Platforms;

/// <summary>A loose object that rides a moving platform as its child while it stands on it.</summary>
public interface IReparentable
{
    Transform GetTransform();

    void AttachTo(Transform platform);

    void DetachFrom(Transform platform);
}
