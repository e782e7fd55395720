namespace Coastborne.Game.Player;

/// <summary>The payload of "on_manual_update": one reused object, so the frame event does not box a float each frame.</summary>
public sealed class ManualUpdatePayload
{
    public float DeltaTime { get; internal set; }
}
