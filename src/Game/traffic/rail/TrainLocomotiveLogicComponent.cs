/*
 * Passes control calls and readings straight through to the RailwayMoverLogicComponent, storing
 * nothing but the reference to it. With no mover, commands do nothing and readings give fixed
 * fallbacks.
 */
using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>The locomotive's controls as the AI driver, the cab and the sound see them, forwarded to its mover.</summary>
public sealed class TrainLocomotiveLogicComponent : EntityLogicComponent
{
    public const string TRAIN_HORN_ACTIVATE_MESSAGE = "TRAIN_HORN_ACTIVATE_MESSAGE";

    public RailwayMoverLogicComponent? _mover { get; set; }

    public override void OnRestore() => _mover ??= Owner?.GetLogicComponent<RailwayMoverLogicComponent>();

    public float GetSpeed() => _mover?.GetSpeed() ?? 0f;

    public float GetEnginePowerShown() => _mover?.GetEnginePowerShown() ?? 0f;

    /// <summary>
    /// Falls back to 1 where the other readings give 0, so dividing a power by it stays defined
    /// without a mover.
    /// </summary>
    public float GetMaxPower() => _mover?.GetMaxPower() ?? 1f;

    public void SetPower(float power) => _mover?.SetPower(power);

    public void SetBrake(float brake) => _mover?.SetBrake(brake);

    public void SetReverser(bool forward) => _mover?.SetReverser(forward);

    public void SetEngineOn(bool on) => _mover?.SetEngineOn(on);
}
