using System.Numerics;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Combat.Hits;

/// <summary>
/// One hit, copied to every receiver: who dealt it, the item whose "damage_points" is the base damage (the null
/// item rather than none), a multiplier and, for blows, where it struck. Each receiver computes its own damage.
/// </summary>
public readonly record struct HitMessage(ITarget? Source, ItemBase Item, float DamageCoeff, Vector3? HitPosition)
{
    public static HitMessage Create(ITarget? source, ItemBase item) => new(source, item, 1f, null);

    public static HitMessage CreateWithCoefficient(ITarget? source, ItemBase item, float coefficient) => new(source, item, coefficient, null);

    public static HitMessage CreateWithPosition(ITarget? source, ItemBase item, float coefficient, Vector3 position) => new(source, item, coefficient, position);

    public float BaseDamage => Item.Common.DamagePoints;
}
