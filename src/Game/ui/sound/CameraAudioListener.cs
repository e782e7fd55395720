using Coastborne.Engine.Audio;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Game.Ui.Sound;

/// <summary>Puts the ears of the audio system where this object (the camera) is, after everything moved this frame.</summary>
public sealed class CameraAudioListener : Component, ILateFrameTicker
{
    private bool hasPosition;

    public void LateTick(float deltaTime)
    {
        var listener = AudioSystem.Instance.Listener;
        var position = Transform.Position;
        listener.Velocity = hasPosition && deltaTime > 0f ? (position - listener.Position) / deltaTime : default;
        listener.Position = position;
        listener.Rotation = Transform.Rotation;
        hasPosition = true;
    }

    protected override void OnDisable() => hasPosition = false;
}
