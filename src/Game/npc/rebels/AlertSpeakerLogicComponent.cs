using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;

namespace Coastborne.Game.Npc.Rebels;

/// <summary>
/// The base's alarm speaker: the player's touch toggles the alert, a defender that reaches it switches it on, the
/// base's leaving switches it off; the view follows "alert_state_changed".
/// </summary>
public sealed class AlertSpeakerLogicComponent : EntityLogicComponent
{
    public const string AlertForceStart = "alert_force_start";
    public const string AlertForceStop = "alert_force_stop";
    public const string AlertStateChanged = "alert_state_changed";

    private bool alert;

    /// <summary>The base told of every change (the speaker's events receiver).</summary>
    public RebelBaseLocationLogicComponent? Base { get; set; }

    public bool IsAlert => alert;

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME)) Set(!alert);
        else if (IsEvent(name, AlertForceStart)) ForceStart();
        else if (IsEvent(name, AlertForceStop)) ForceStop();
    }

    public void ForceStart() => Set(true);

    public void ForceStop() => Set(false);

    public override void OnDestroy() => SendEvent(AlertStateChanged, false);

    private void Set(bool on)
    {
        bool changed = on != alert;
        alert = on;
        SendEvent(AlertStateChanged, on);
        if (!changed && Base?.IsAlertEnabled == on) return;
        if (on) Base?.EnableAlert();
        else if (Base?.IsAlertEnabled == true) Base.DisableAlert();
    }
}
