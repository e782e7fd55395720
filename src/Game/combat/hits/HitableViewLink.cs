/*
 * Forwards hits and health queries on one part to the entity's HitableViewComponent, but answers
 * the material itself. Without a target, hits are dropped and the queries answer as NullHitable
 * does.
 */
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Combat.Hits;

/// <summary>A part of an entity's view (a limb, a branch) with its own material and damage multiplier.</summary>
public sealed class HitableViewLink : Component, IHitable
{
    public HitableViewComponent? _targetViewComponent { get; set; }

    public HitableMaterialType _hitableMaterialType { get; set; }

    public float PartCoefficient { get; set; } = 1f;

    /// <summary>
    /// The message is copied, so the sender's stays unchanged: a coefficient of 1 on a part of 2
    /// arrives as 2.
    /// </summary>
    public void OnHit(HitMessage message) => _targetViewComponent?.OnHit(message with { DamageCoeff = message.DamageCoeff * PartCoefficient });

    public HitableMaterialType GetMaterialType() => _hitableMaterialType;

    public float GetMaxHealth() => _targetViewComponent?.GetMaxHealth() ?? NullHitable.Instance.GetMaxHealth();

    public float GetHealth() => _targetViewComponent?.GetHealth() ?? NullHitable.Instance.GetHealth();

    public bool NeedShowDamage() => _targetViewComponent?.NeedShowDamage() ?? false;

    public bool IsAlive() => _targetViewComponent?.IsAlive() ?? true;
}
