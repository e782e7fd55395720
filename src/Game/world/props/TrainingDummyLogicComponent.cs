using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Props;

/// <summary>
/// A straw dummy to practise blows on: at 0 health it tips over and leaves the target list, and
/// <see cref="StandUpSeconds"/> later it stands up again at full health.
/// </summary>
public sealed class TrainingDummyLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const float StandUpSeconds = 10f;
    public const float TipSeconds = 0.6f;
    public const float FallenDegrees = 82f;

    private HealthLogicComponent? health;
    private TargetLogicComponent? target;
    private float downFor = -1f;
    private float tilt;

    /// <summary>The part that tips over: the dummy's view, pivoting at its foot.</summary>
    public Transform? Tipping { get; set; }

    public bool IsDown => downFor >= 0f;

    public override void OnRestore()
    {
        health = Owner?.GetLogicComponent<HealthLogicComponent>();
        target = Owner?.GetLogicComponent<TargetLogicComponent>();
        // A dummy saved lying down gets up again after a load.
        if (health is { } h && !h.IsAlive()) FallOver();
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, HealthLogicComponent.ON_DEATH_MESSAGE)) FallOver();
    }

    public void Update(float deltaTime)
    {
        if (downFor >= 0f)
        {
            downFor += deltaTime;
            tilt = MathF.Min(1f, tilt + deltaTime / TipSeconds);
            if (downFor >= StandUpSeconds) StandUp();
        }
        else
        {
            tilt = MathF.Max(0f, tilt - deltaTime / TipSeconds);
            if (tilt <= 0f) Owner?.RemoveUpdatable(this);
        }
        if (Tipping is not null) Tipping.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt * FallenDegrees * MathF.PI / 180f);
    }

    private void FallOver()
    {
        if (downFor >= 0f) return;
        downFor = 0f;
        target?.Unregister();
        Owner?.AddUpdatable(this);
        Log.Info($"{Owner?.Name} fell over");
    }

    private void StandUp()
    {
        downFor = -1f;
        health?.SetHealth(health.GetMaxHealth());
        target?.Register();
        Log.Info($"{Owner?.Name} stood up");
    }
}
