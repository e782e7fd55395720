/*
 * Hands out arrows and rockets for an ammunition item, reusing a waiting one from the level's pool
 * before building one from the item's prefab. NameFor gives the key for taking, and
 * RocketController returns itself under the same key, so both sides must go on using it. A new
 * projectile is set up with its ammunition here; a pooled one comes back as the pool gives it,
 * without another Setup.
 */
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Pool;
using Coastborne.Game.Ui.Effects;

namespace Coastborne.Game.Combat.Projectiles;

/// <summary>Arrows and rockets wait in the level's pool under their ammunition's name followed by "ammo_pool".</summary>
public static class ProjectilePool
{
    public const string Suffix = "ammo_pool";

    /// <summary>
    /// The parts are joined without a separator: an item named "arrow" gives "arrowammo_pool".
    /// </summary>
    public static string NameFor(ItemBase ammo) => ammo.GetName() + Suffix;

    public static ObjectPool? Level => PooledEffects.LevelPool();

    /// <summary>An arrow from the pool, else a new one from the ammunition's "item_prefab"; none when that is no arrow.</summary>
    public static ArrowController? TakeArrow(ItemBase ammo)
    {
        if (Level?.Take(NameFor(ammo)) is ArrowController pooled) return pooled;
        var created = AssetResourcesManager.InstantiateUnder(ammo.Prefabs.ItemPrefab, null, false);
        // A prefab without the right component is destroyed again, so a failed take leaves no
        // stray object in the scene. Callers must handle the null.
        if (created?.GetComponent<ArrowController>() is not { } arrow)
        {
            created?.Destroy();
            Coastborne.Engine.Services.Log.Error($"Arrow item \"{ammo.GetName()}\": its \"item_prefab\" \"{ammo.Prefabs.ItemPrefab}\" makes no arrow");
            return null;
        }
        arrow.Setup();
        arrow.Item = ammo;
        return arrow;
    }

    public static RocketController? TakeRocket(ItemBase ammo)
    {
        if (Level?.Take(NameFor(ammo)) is RocketController pooled) return pooled;
        var created = AssetResourcesManager.InstantiateUnder(ammo.Prefabs.ItemPrefab, null, false);
        if (created?.GetComponent<RocketController>() is not { } rocket)
        {
            created?.Destroy();
            Coastborne.Engine.Services.Log.Error($"Rocket item \"{ammo.GetName()}\": its \"item_prefab\" \"{ammo.Prefabs.ItemPrefab}\" makes no rocket");
            return null;
        }
        rocket.Setup(ammo);
        return rocket;
    }
}
