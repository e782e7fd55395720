namespace Coastborne.Game.Entities.Lod;

/// <summary>A component of a pooled view part, told when the part is attached to an entity and detached from it.</summary>
public interface ILodViewAttachment
{
    void OnAttach(IViewPartOwner owner);

    void OnDetach();
}
