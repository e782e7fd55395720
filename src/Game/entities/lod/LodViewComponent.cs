namespace Coastborne.Game.Entities.Lod;

/// <summary>On a view part: shows the renderer group of the entity's LOD state, none when Disabled or beyond the last group.</summary>
public sealed class LodViewComponent : EntityViewComponent
{
    public List<EntityLodGroup> LodGroups { get; } = new();

    public override void OnAttach()
    {
        for (int i = 0; i < LodGroups.Count; i++) LodGroups[i].Init(Name);
        ApplyLodState(FindStateHolder()?.GetLodState() ?? EntityLodState.Disabled);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (string.Equals(name, LodEvents.LodStateChanged, StringComparison.Ordinal) && payload is EntityLodState state) ApplyLodState(state);
    }

    public void ApplyLodState(EntityLodState state)
    {
        int shown = (int)state;
        for (int i = 0; i < LodGroups.Count; i++)
        {
            if (i != shown) LodGroups[i].Hide();
        }
        if (shown >= 0 && shown < LodGroups.Count) LodGroups[shown].Show();
    }

    /// <summary>The parent entity's holder (in it or its children) when there is a parent, else the entity's own.</summary>
    private ILodStateHolder? FindStateHolder()
    {
        if (Owner is null) return null;
        return Owner.GetParent() is { } parent
            ? parent.GetLogicComponentByInterface<ILodStateHolder>(searchChildren: true)
            : Owner.GetLogicComponentByInterface<ILodStateHolder>();
    }
}
