/*
 * Resolves a single blow: MeleeAttackState calls Hit at the blow moment, using the item that the
 * controller passed to Init. Hit looks for a target along the aim ray, plays the feedback,
 * delivers the HitMessage, then wears the weapon and shows the damage. A blow that finds nothing
 * hitable costs no condition.
 */
using Coastborne.Game.Combat.Equipment;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Combat.Melee;

/// <summary>One blow of the held weapon along the screen-centre ray: sound and effect by material, the hit, the wear.</summary>
public sealed class MeleeHitResolver(PlayerViewController player)
{
    public const float AirSoundFadeIn = 0.3f;

    public ItemHolder Holder { get; private set; } = NullItemHolder.Instance;

    public MeleeWeaponTemplate? Template { get; private set; }

    public void Init(ItemHolder holder)
    {
        Holder = holder;
        Template = holder.Item.MeleeWeapon.GetTemplate();
    }

    public void Hit()
    {
        var item = Holder.Item;
        // An item without damage points ends the blow here, with no ray, sound or wear.
        if (item.Common.DamagePoints <= 0f) return;
        var template = Template;
        string itemName = item.GetName();
        // Reach is the template's AttackDistance, or 3 when there is no template.
        var hit = player.WorldInteraction?.GetAimHit(template?.AttackDistance ?? 3f);
        if (hit?.HitComponent is not { } hitable)
        {
            BlowFeedback.PlaySound(template?.AttackAirSound ?? string.Empty, AirSoundFadeIn);
            BlowFeedback.LogMiss(itemName);
            return;
        }
        // Material, sound and impact are settled before OnHit, because a killing hit can lead to
        // the entity being destroyed.
        var material = hitable.GetMaterialType();
        PlayHitSound(material, template);
        BlowFeedback.ShowImpact(material, hit.HitPoint, hit.HitNormal);
        hitable.OnHit(HitMessage.CreateWithPosition(player.Target, item, 1f, hit.HitPoint));
        BlowFeedback.LogHit(itemName, hit.HitObject, hitable);
        // Wear can take the weapon out of the hands, so it follows the hit and its log line.
        Wear(template);
        BlowFeedback.ShowDamage(hitable);
    }

    private static void PlayHitSound(HitableMaterialType material, MeleeWeaponTemplate? template)
    {
        switch (material)
        {
            case HitableMaterialType.Wood:
                BlowFeedback.PlaySound(template?.AttackWoodSound ?? string.Empty, 0f);
                break;
            case HitableMaterialType.Stone:
                BlowFeedback.PlaySound(template?.AttackStoneSound ?? string.Empty, 0f);
                break;
            case HitableMaterialType.Meat:
                BlowFeedback.PlaySound(template?.AttackBodySound ?? string.Empty, 0f);
                break;
            // A surface with no material of its own sounds like a miss, fade-in included.
            default:
                BlowFeedback.PlaySound(template?.AttackAirSound ?? string.Empty, AirSoundFadeIn);
                break;
        }
    }

    /// <summary>A breakable weapon loses one blow's share of its condition; a broken one leaves the hands.</summary>
    private void Wear(MeleeWeaponTemplate? template)
    {
        // The check on the maximum also keeps the division below from dividing by zero.
        if (!Holder.Item.Common.IsBreakable || template is null || template.MaxConditionPoints <= 0f) return;
        // With 2 SelfdestroyPoints and a maximum of 100, each landed blow takes 0.02.
        ItemHolderOperations.ReduceCondition(Holder, template.SelfdestroyPoints / template.MaxConditionPoints, notify: true);
        if (!ItemHolderOperations.IsBroken(Holder)) return;
        Coastborne.Engine.Services.Log.Info($"{Holder.Item.GetName()} broke");
        (player.Equipment as PlayerViewEquipmentComponent)?.UnequipToEmptyHands();
    }
}
