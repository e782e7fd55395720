/*
 * Plays a garage door's open and close states on an animator and swaps the low-detail object in or
 * out in the same call, without waiting for the animation. Open only forwards to ShowOpen, so
 * showing the door open also triggers the animation and the sound.
 */
using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.World.Doors;

/// <summary>A garage door played by its animator; a low-detail stand-in shows only while it is shut.</summary>
public sealed class GarageDoorViewComponent : DoorLeafViewComponent
{
    public const string OpenTrigger = "Open";
    public const string CloseTrigger = "Close";
    public const float Volume = 0.1f;

    public IDoorAnimator? Animator { get; set; }

    public SceneObject? LowDetailSubstitute { get; set; }

    protected override void Open(Vector3 direction) => ShowOpen(direction);

    protected override void Close()
    {
        Animator?.Play(CloseTrigger);
        PlaySound(SlidingDoorSounds.Garage, Volume);
        LowDetailSubstitute?.SetActive(true);
    }

    protected override void ShowOpen(Vector3 direction)
    {
        Animator?.Play(OpenTrigger);
        PlaySound(SlidingDoorSounds.Garage, Volume);
        LowDetailSubstitute?.SetActive(false);
    }
}
