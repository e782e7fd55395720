using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Habitats;

namespace Coastborne.Game.Npc.Fish;

/// <summary>The fishing area's habitat, on the same entity.</summary>
public sealed class FishingAreaDataComponent : EntityDataComponent
{
    public HabitatLogicComponent? Habitat { get; set; }
}
