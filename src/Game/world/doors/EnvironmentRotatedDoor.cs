using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities.Interaction;

namespace Coastborne.Game.World.Doors;

/// <summary>A scene door that is not an entity: a tap plays its open or close animation; it may answer only a remote.</summary>
public sealed class EnvironmentRotatedDoor : Component, ITapInteraction
{
    public const string OpenLeft = "OpenDoorLeftSide";
    public const string OpenRight = "OpenDoorRightSide";
    public const string CloseLeft = "CloseDoorLeftSide";
    public const string CloseRight = "CloseDoorRightSide";

    private IDoorAnimator? animator;

    public bool OpeningFromRemoteControlOnly { get; set; }

    public bool LeftSided { get; set; }

    public string CustomOpenAnimation { get; set; } = string.Empty;

    public string CustomCloseAnimation { get; set; } = string.Empty;

    public bool IsOpen { get; private set; }

    public void Interact(Component player)
    {
        if (!OpeningFromRemoteControlOnly) Toggle();
    }

    /// <summary>Opens a shut door and shuts an open one, whoever asks.</summary>
    public void Toggle()
    {
        animator ??= GetComponent<IDoorAnimator>();
        if (IsOpen) animator?.Play(CustomCloseAnimation.Length > 0 ? CustomCloseAnimation : LeftSided ? CloseLeft : CloseRight);
        else animator?.Play(CustomOpenAnimation.Length > 0 ? CustomOpenAnimation : LeftSided ? OpenLeft : OpenRight);
        IsOpen = !IsOpen;
        Log.Info($"Door {SceneObject.Name} {(IsOpen ? "opened" : "closed")}");
    }
}
