/*
 * Reacts to two events of the terminal's logic: one opens the panel, the other starts PlayEffect
 * with the destination terminal as payload. PlayEffect only presents the jump; the logic's own
 * routine moves the player. The column starts at the player, moves to the destination after the
 * dissolve in and is destroyed after the dissolve out.
 */
using System.Collections;
using Coastborne.Engine.Animation;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities;
using Coastborne.Game.Ui.Sound;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Stations.Teleport;

/// <summary>Opens the terminal's panel, and plays the jump: the sound, the effect column at the player and the screen's dissolve.</summary>
public sealed class TeleportTerminalViewComponent : EntityViewComponent
{
    public const string TeleportSound = "teleport_sound";
    public const string EffectTemplate = "teleportation_effect";
    public const string FinishFlag = "Finish";
    public const float DissolveDelay = 3f;
    public const float DissolveDuration = 5f;

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, TeleportTerminalLogicComponent.ShowUi) && GetLogicComponent<TeleportTerminalLogicComponent>() is { } terminal)
            SafehouseTeleportTerminalPanel.Open(terminal);
        else if (EntityLogicComponent.IsEvent(name, TeleportTerminalLogicComponent.OnStartTeleportation) && payload is TeleportTerminalLogicComponent target)
            StartRoutine(PlayEffect(target));
    }

    private IEnumerator PlayEffect(TeleportTerminalLogicComponent target)
    {
        SoundManager.Instance?.PlayGameFx(TeleportSound, 0f, 1f, false);
        var effect = AssetResourcesManager.InstantiateUnder(EffectTemplate, SceneObject, false);
        // Without a player body position the column stays where it was spawned, under the
        // terminal's view.
        if (effect is not null && WorldPlayer.BodyPosition is { } at) effect.Transform.Position = at;
        var screen = WorldPlayer.View?.Cameras?.ScreenEffects;
        bool peaked = false;
        screen?.PlayTeleportDissolveIn(DissolveDuration, DissolveDelay, () => peaked = true);
        // 3 + 5 = 8 seconds cover the delay and the dissolve; the next wait holds on if the screen
        // has not reported its peak by then.
        yield return new WaitForSeconds(DissolveDelay + DissolveDuration);
        // With no screen effects nothing would ever set peaked, so the wait is skipped.
        if (screen is not null) yield return new WaitUntil(() => peaked);
        if (effect is not null) effect.Transform.Position = target.GetTeleportPoint().Position;
        screen?.PlayTeleportDissolveOut(DissolveDuration, 0f, null);
        yield return new WaitForSeconds(DissolveDuration);
        if (effect is null) yield break;
        effect.GetComponentInChildren<Animator>()?.SetBool(FinishFlag, true);
        effect.Destroy();
    }
}
