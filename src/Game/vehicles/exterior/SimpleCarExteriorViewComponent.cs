/*
 * Looks up the exterior logic on attach and paints from the index it reports, then again on each
 * change event. Apply first remembers the materials the parts came with, so a negative index can
 * put them back. The parts list must be filled before that, because the snapshot's length is fixed
 * when it is taken.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles.Exterior;

/// <summary>
/// Paints a car's body parts in the colour set its exterior logic names. A negative index (a car saved before it
/// had a set) keeps the template's own paint.
/// </summary>
public sealed class SimpleCarExteriorViewComponent : EntityViewComponent
{
    private ICarExteriorSource? source;
    private Material?[]? templateMaterials;

    public List<CarExteriorPart> _exteriorParts { get; } = new();

    public List<MaterialSet> _materialsSet { get; } = new();

    /// <summary>The set shown last, -1 for the template's paint.</summary>
    public int ShownSetIndex { get; private set; } = -1;

    public override void OnAttach()
    {
        source = GetLogicComponentByInterface<ICarExteriorSource>(searchChildren: true);
        Apply();
    }

    public override void OnDetach() => source = null;

    public override void OnEvent(string name, object? payload)
    {
        if (!EntityLogicComponent.IsEvent(name, SimpleCarPlayerExteriorLogicComponent.EXTERIOR_CHANGED)) return;
        // The traffic's exterior child may restore after the view attached.
        source ??= GetLogicComponentByInterface<ICarExteriorSource>(searchChildren: true);
        Apply();
    }

    public void Apply()
    {
        if (_exteriorParts.Count == 0 || source is null) return;
        // Must come before any painting, or the snapshot would hold a colour set's materials.
        RememberTemplateMaterials();
        int index = source.GetBodyColorSetIndex();
        if (index < 0)
        {
            for (int i = 0; i < _exteriorParts.Count; i++)
                if (templateMaterials![i] is { } original) _exteriorParts[i].MaterialLink?.SetSharedMaterial(original);
            ShownSetIndex = -1;
            return;
        }
        if (index >= _materialsSet.Count)
        {
            // The present paint and ShownSetIndex stay as they are.
            Log.Warning($"Can't find body color with index {index}");
            return;
        }
        var set = _materialsSet[index];
        for (int i = 0; i < _exteriorParts.Count; i++)
        {
            var part = _exteriorParts[i];
            if (part.MaterialLink?.Renderer is null) continue;
            // The unsigned comparison catches negative indices too: -1 turns into a huge number
            // and fails like one past the end. The other parts are still painted.
            if ((uint)part.MaterialIndex >= (uint)set.Materials.Length)
            {
                Log.Warning($"Body color set {index} has no material {part.MaterialIndex}");
                continue;
            }
            part.MaterialLink.SetSharedMaterial(set.Materials[part.MaterialIndex]);
        }
        ShownSetIndex = index;
    }

    private void RememberTemplateMaterials()
    {
        // Taken once and kept through a detach, so a later attach does not mistake a colour set
        // for the template's paint.
        if (templateMaterials is not null) return;
        templateMaterials = new Material?[_exteriorParts.Count];
        for (int i = 0; i < _exteriorParts.Count; i++) templateMaterials[i] = _exteriorParts[i].MaterialLink?.GetSharedMaterial();
    }
}
