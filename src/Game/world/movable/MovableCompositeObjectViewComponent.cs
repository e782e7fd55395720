using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Movable;

/// <summary>Names the parts of a composite movable object by the link ids of their interaction points, for its logic.</summary>
public sealed class MovableCompositeObjectViewComponent : EntityViewComponent
{
    private readonly Dictionary<string, MovableObjectPart> map = new(StringComparer.Ordinal);

    /// <summary>The parts, in the order of <see cref="InteractionLinkIds"/>.</summary>
    public List<MovableObjectPart> MovableObjectsParts { get; } = new();

    public List<string> InteractionLinkIds { get; } = new();

    public override void OnAttach()
    {
        if (map.Count == 0) BuildPartsMap();
        GetLogicComponent<MovableCompositeObjectLogicComponent>()?.SetParts(map);
    }

    public override void OnDetach() => GetLogicComponent<MovableCompositeObjectLogicComponent>()?.ClearParts();

    private void BuildPartsMap()
    {
        for (int i = 0; i < MovableObjectsParts.Count && i < InteractionLinkIds.Count; i++) map[InteractionLinkIds[i]] = MovableObjectsParts[i];
    }
}
