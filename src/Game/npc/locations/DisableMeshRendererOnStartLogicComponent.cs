using Coastborne.Engine.Rendering;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Npc.Locations;

/// <summary>Hides a marker mesh that only shows where the entity is while the world is being laid out.</summary>
public sealed class DisableMeshRendererOnStartLogicComponent : EntityLogicComponent
{
    public override void OnInit()
    {
        if (SceneObject.GetComponent<MeshRenderer>() is { } renderer) renderer.Enabled = false;
    }
}
