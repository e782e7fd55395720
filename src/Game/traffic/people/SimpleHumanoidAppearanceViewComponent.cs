/*
 * Turns the chosen look into painted meshes and enabled renderers. Refresh, run on attaching and
 * on each AppearanceChanged, matches chosen parts to visuals by part id, collects them in the
 * shown list and switches the others off. ApplyLod then enables one level of detail of the shown
 * parts, and runs alone when only that level changes. The subscription to the logic outlives a
 * detach and ends on release.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;

namespace Coastborne.Game.Traffic.People;

/// <summary>Shows only the chosen variant of each category, in its chosen colour, at the entity's level of detail.</summary>
public sealed class SimpleHumanoidAppearanceViewComponent : EntityViewComponent
{
    /// <summary>
    /// ApplyLod touches only these parts, so whatever is left out must be switched off by Refresh.
    /// </summary>
    private readonly List<SimpleHumanoidAppearancePart> shown = new();
    private SimpleHumanoidAppearanceLogicComponent? appearance;
    private LodLogicComponent? lod;

    public SimpleHumanoidAppearancePart[] _faces { get; set; } = [];

    public SimpleHumanoidAppearancePart[] _hairs { get; set; } = [];

    public SimpleHumanoidAppearancePart[] _beards { get; set; } = [];

    public SimpleHumanoidAppearancePart[] _body { get; set; } = [];

    public SimpleHumanoidAppearancePart[] _pants { get; set; } = [];

    public SimpleHumanoidAppearancePart[] _shoes { get; set; } = [];

    public AppearanceMaterialSet[] _appearanceMaterialSets { get; set; } = [];

    public IReadOnlyList<SimpleHumanoidAppearancePart> Shown => shown;

    public override void OnAttach()
    {
        lod = GetLogicComponent<LodLogicComponent>(true);
        // The field doubles as the mark of being subscribed: a second attach without a release
        // must not add the handler again.
        if (appearance is null)
        {
            appearance = GetLogicComponent<SimpleHumanoidAppearanceLogicComponent>();
            if (appearance is not null) appearance.AppearanceChanged += Refresh;
        }
        // Needed on each attach, because detaching switched the shown renderers off.
        Refresh();
    }

    // A detached view (the walker out of sight) shows nothing until it is attached again.
    public override void OnDetach() => ApplyLod(EntityLodState.Disabled);

    public override void OnRelease()
    {
        if (appearance is not null) appearance.AppearanceChanged -= Refresh;
        appearance = null;
    }

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state) ApplyLod(state);
    }

    public void Refresh()
    {
        // Emptied first, or ApplyLod would switch a variant that is no longer chosen back on.
        shown.Clear();
        var chosen = appearance?.GetAppearanceSet();
        for (int k = 0; k < SimpleHumanoidAppearanceDataComponent.CategoryCount; k++)
        {
            // With no logic component or no choice the part is null, and the whole category is
            // hidden.
            var part = chosen is not null && k < chosen.Count ? chosen[k] : null;
            foreach (var view in Category(k))
            {
                // Matched by id, not by place, so several visuals sharing an id are shown
                // together.
                if (part is not null && view.PartId == part.PartId)
                {
                    // If no colour is found, the boxes keep the one they have.
                    if (view.Flag > 0 && FindMaterial(view.MaterialSetId, part.MaterialIndex) is { } colour)
                        foreach (var link in view.MaterialLinks) link.Paint(colour);
                    shown.Add(view);
                    continue;
                }
                // Every level goes off, since a later change of level will not visit this part.
                for (int i = 0; i < view.Renderers.Count; i++) view.SetLodVisible(i, false);
            }
        }
        // Without a level of detail component the nearest set, index 0, is shown.
        ApplyLod(lod?.GetLodState() ?? EntityLodState.Lod0);
    }

    public void ApplyLod(EntityLodState state)
    {
        // The state's number is the index of the renderer set: state 1 of a part with two sets
        // turns set 0 off and set 1 on. A number with no matching set hides the part.
        int s = (int)state;
        foreach (var part in shown)
            for (int i = 0; i < part.Renderers.Count; i++) part.SetLodVisible(i, i == s);
    }

    private Color32? FindMaterial(int setId, int index)
    {
        // An index outside the set gives null rather than an exception, as stored looks can carry
        // any number.
        foreach (var set in _appearanceMaterialSets)
            if (set.Id == setId && index >= 0 && set.Materials.Length > index) return set.Materials[index];
        return null;
    }

    private SimpleHumanoidAppearancePart[] Category(int index) => index switch
    {
        0 => _faces,
        1 => _hairs,
        2 => _beards,
        3 => _body,
        4 => _pants,
        _ => _shoes,
    };
}
