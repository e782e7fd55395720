/*
 * Resolves one punch with a single aim query and turns the result into sound, impact, damage and
 * log output. BareHandsPunchState calls Punch once per swing, and nothing is kept between calls.
 */
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Combat.BareHands;

/// <summary>The punch itself: whatever hitable lies within 5 m of the screen centre takes a hit of "player_fist".</summary>
public sealed class BareHandsHitResolver(PlayerViewController player)
{
    public const float Reach = 5f;
    public const string FistItemName = "player_fist";
    public const string MissSound = "air_hatchet";
    public const string HitSound = "body_hit_1";

    public void Punch()
    {
        var hit = player.WorldInteraction?.GetAimHit(Reach);
        // Hitting nothing and hitting an object without a hit component both count as a miss.
        if (hit?.HitComponent is not { } hitable)
        {
            BlowFeedback.PlaySound(MissSound, 0f);
            BlowFeedback.LogMiss(FistItemName);
            return;
        }
        var material = hitable.GetMaterialType();
        // A hitable of material None sounds like a miss but still takes the hit below.
        BlowFeedback.PlaySound(material == HitableMaterialType.None ? MissSound : HitSound, 0f);
        BlowFeedback.ShowImpact(material, hit.HitPoint, hit.HitNormal);
        var fist = ItemCatalog.Instance.GetItem(FistItemName);
        hitable.OnHit(HitMessage.CreateWithPosition(player.Target, fist, 1f, hit.HitPoint));
        BlowFeedback.LogHit(FistItemName, hit.HitObject, hitable);
        // Comes after OnHit, so the hitable has already handled the blow.
        BlowFeedback.ShowDamage(hitable);
    }
}
