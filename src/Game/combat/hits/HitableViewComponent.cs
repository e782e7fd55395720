using Coastborne.Game.Entities;

namespace Coastborne.Game.Combat.Hits;

/// <summary>Lets the colliders of an entity's view take hits: everything goes to the entity's hitable logic, or to nothing while detached.</summary>
public sealed class HitableViewComponent : EntityViewComponent, IHitable
{
    private IHitableLogic logic = NullHitable.Instance;

    public IHitableLogic Logic => logic;

    public override void OnAttach() => logic = GetLogicComponentByInterface<IHitableLogic>() ?? NullHitable.Instance;

    public override void OnDetach() => logic = NullHitable.Instance;

    public void OnHit(HitMessage message) => logic.OnHit(message);

    public HitableMaterialType GetMaterialType() => logic.GetMaterialType();

    public float GetMaxHealth() => logic.GetMaxHealth();

    public float GetHealth() => logic.GetHealth();

    public bool NeedShowDamage() => logic.NeedShowDamage();

    public bool IsAlive() => logic.IsAlive();
}
