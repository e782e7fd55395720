using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Core.Tweens;

namespace Coastborne.Game.World.Doors;

/// <summary>
/// The animation of a door without bones: each named state moves some of the door's parts to a local pose over
/// its own time; playing a state stops the one before where it stands.
/// </summary>
public sealed class DoorPoseAnimator : Component, IDoorAnimator
{
    private readonly Dictionary<string, List<DoorPose>> states = new(StringComparer.Ordinal);
    private UiTweenBase? running;

    public string CurrentState { get; private set; } = string.Empty;

    /// <summary>Adds to <paramref name="state"/> the move of <paramref name="part"/> to a local position and Euler angles.</summary>
    public DoorPoseAnimator AddPose(string state, Transform part, Vector3 localPosition, Vector3 localEulerAngles, float seconds)
    {
        if (!states.TryGetValue(state, out var poses)) states[state] = poses = new List<DoorPose>();
        poses.Add(new DoorPose(part, localPosition, EulerAngles.ToQuaternion(localEulerAngles), seconds));
        return this;
    }

    public void Play(string state)
    {
        if (!states.TryGetValue(state, out var poses))
        {
            Log.Warning($"Door animation on {SceneObject.Name}: no state \"{state}\"");
            return;
        }
        running?.Kill();
        CurrentState = state;
        var sequence = new UiTweenSequence(this);
        foreach (var pose in poses)
        {
            var part = pose.Part;
            sequence.Insert(0f, new UiTween<Vector3>(part, () => part.LocalPosition, value => part.LocalPosition = value, pose.LocalPosition, pose.Seconds, Vector3.Lerp));
            sequence.Insert(0f, new UiTween<Quaternion>(part, () => part.LocalRotation, value => part.LocalRotation = value, pose.LocalRotation, pose.Seconds, Quaternion.Slerp));
        }
        running = sequence;
        UiTweenRunner.Shared.Play(sequence);
    }

    protected override void OnDestroy() => running?.Kill();

    private readonly record struct DoorPose(Transform Part, Vector3 LocalPosition, Quaternion LocalRotation, float Seconds);
}
