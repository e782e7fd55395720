using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.Ui.Effects;
using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.Combat.Hits;

/// <summary>What a blow of the player's hands shows and sounds like: the impact effect by material, the damage notice, the log line.</summary>
public static class BlowFeedback
{
    public const string MeatEffect = "BulletBloodHitVfx";
    public const string WoodEffect = "VfxTreeMine";
    public const string StoneEffect = "VfxStoneMine";

    public static void PlaySound(string name, float fadeIn)
    {
        if (name.Length > 0) SoundManager.Instance?.PlayGameFx(name, fadeIn, 1f, false);
    }

    public static string EffectFor(HitableMaterialType material) => material switch
    {
        HitableMaterialType.Meat => MeatEffect,
        HitableMaterialType.Wood => WoodEffect,
        _ => StoneEffect,
    };

    /// <summary>The pooled impact effect at the hit point facing along the normal, when hit particles are on.</summary>
    public static void ShowImpact(HitableMaterialType material, Vector3 point, Vector3 normal) => ShowEffect(EffectFor(material), point, normal);

    /// <summary>The named pooled effect at the point facing along the normal, when hit particles are on.</summary>
    public static void ShowEffect(string name, Vector3 point, Vector3 normal)
    {
        if (!ShowHitParticles()) return;
        if (PoolableParticleController.Take(name) is not { } effect) return;
        var transform = effect.GetTransform();
        transform.Position = point;
        if (normal.LengthSquared() > 1e-6f) transform.Rotation = EulerAngles.LookRotation(normal, MathF.Abs(normal.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        effect.SceneObject.SetActive(true);
        effect.Play(returnWhenDone: true);
    }

    /// <summary>"ShowDamage" with the health left of the maximum, when the struck thing asks for it.</summary>
    public static void ShowDamage(IHitable hitable)
    {
        if (!hitable.NeedShowDamage()) return;
        float max = hitable.GetMaxHealth();
        float health = Math.Clamp(hitable.GetHealth(), 0f, MathF.Max(0f, max));
        string text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", health, max);
        EventBus.Instance.Publish(Topic.NotificationEvents, NotificationNames.ShowDamage, HudNotificationData.FromText(text));
    }

    public static void LogHit(string itemName, SceneObject? struck, IHitable hitable) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Blow of {0}: hit {1} ({2}), health {3}/{4}",
            itemName, NameOf(struck), hitable.GetMaterialType(), hitable.GetHealth(), hitable.GetMaxHealth()));

    public static void LogMiss(string itemName) => Log.Info($"Blow of {itemName}: nothing hit");

    /// <summary>The entity the struck collider belongs to, else the collider's own object.</summary>
    public static string NameOf(SceneObject? struck)
    {
        for (var transform = struck?.Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.SceneObject.GetComponent<EntityController>() is { } entity) return entity.Name;
        }
        return struck?.Name ?? "nothing";
    }

    public static bool ShowHitParticles() =>
        GameManager.Instance?.DataManager?.GameResources?.SettingsStore?.Current.Gameplay.ShowHitParticles ?? true;
}
