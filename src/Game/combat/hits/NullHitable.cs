namespace Coastborne.Game.Combat.Hits;

/// <summary>Takes hits and does nothing: always alive at 100 of 100, no material, no notice.</summary>
public sealed class NullHitable : IHitableLogic
{
    public static readonly NullHitable Instance = new();

    private NullHitable()
    {
    }

    public void OnHit(HitMessage message)
    {
    }

    public HitableMaterialType GetMaterialType() => HitableMaterialType.None;

    public float GetMaxHealth() => 100f;

    public float GetHealth() => 100f;

    public bool NeedShowDamage() => false;

    public bool IsAlive() => true;
}
