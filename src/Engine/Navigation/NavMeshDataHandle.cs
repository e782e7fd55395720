namespace Coastborne.Engine.Navigation;

/// <summary>Names data added to a <see cref="NavMesh"/>, for removing or replacing it later.</summary>
public readonly record struct NavMeshDataHandle(int Id)
{
    public bool IsValid => Id > 0;
}
