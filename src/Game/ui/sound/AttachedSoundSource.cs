using Coastborne.Engine.Scene;

namespace Coastborne.Game.Ui.Sound;

/// <summary>One entry of the level's positional sound pool: a world source that follows a target while it plays.</summary>
public sealed class AttachedSoundSource
{
    public AttachedSoundSource(SoundSourceController controller, Transform sourceTransform, Transform? target)
    {
        Controller = controller;
        SourceTransform = sourceTransform;
        Target = target;
    }

    public SoundSourceController Controller { get; }

    public Transform SourceTransform { get; }

    /// <summary>None while the entry is free.</summary>
    public Transform? Target { get; set; }

    public void Tick(float deltaTime)
    {
        if (Target is null) return;
        if (Controller.IsBusy() && !Target.SceneObject.IsDestroyed) FollowTarget();
        else Target = null;
    }

    public void FollowTarget()
    {
        if (Target is not null) SourceTransform.Position = Target.Position;
    }
}
