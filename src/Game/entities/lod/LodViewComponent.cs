using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Lod;

/// <summary>On a view part: shows the renderer group of the entity's LOD state, none when Disabled or beyond the last group.</summary>
public sealed class LodViewComponent : Component, ILodViewAttachment
{
    public List<EntityLodGroup> LodGroups { get; } = new();

    public EntityLodState AppliedState { get; private set; } = EntityLodState.Disabled;

    public void OnAttach(IViewPartOwner owner)
    {
        for (int i = 0; i < LodGroups.Count; i++) LodGroups[i].Init(Name);
        ApplyLodState(owner.FindViewStateHolder()?.GetLodState() ?? EntityLodState.Disabled);
    }

    public void OnDetach()
    {
    }

    public void OnEvent(string name, object? payload)
    {
        if (string.Equals(name, LodEvents.LodStateChanged, StringComparison.Ordinal) && payload is EntityLodState state) ApplyLodState(state);
    }

    public void ApplyLodState(EntityLodState state)
    {
        AppliedState = state;
        int shown = (int)state;
        for (int i = 0; i < LodGroups.Count; i++)
        {
            if (i != shown) LodGroups[i].Hide();
        }
        if (shown >= 0 && shown < LodGroups.Count) LodGroups[shown].Show();
    }
}
