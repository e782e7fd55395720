namespace Coastborne.Game.Combat.Hits;

/// <summary>Anything a blow, shot or explosion can reach.</summary>
public interface IHitable
{
    void OnHit(HitMessage message);

    HitableMaterialType GetMaterialType();

    float GetMaxHealth();

    float GetHealth();

    /// <summary>True when a player's hit on it should post the damage notice.</summary>
    bool NeedShowDamage();

    bool IsAlive();
}
