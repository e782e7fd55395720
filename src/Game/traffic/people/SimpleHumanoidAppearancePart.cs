using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Traffic.People;

/// <summary>The visuals of one variant: a set of renderers per level of detail and the boxes its material paints.</summary>
public sealed class SimpleHumanoidAppearancePart(int partId, int materialSetId, bool painted)
{
    public int PartId { get; } = partId;

    public int MaterialSetId { get; } = materialSetId;

    /// <summary>Above 0: the part takes the chosen material.</summary>
    public int Flag { get; } = painted ? 1 : 0;

    /// <summary>Index = level of detail.</summary>
    public List<MeshRenderer[]> Renderers { get; } = new();

    public List<MaterialLink> MaterialLinks { get; } = new();

    public void SetLodVisible(int lod, bool visible)
    {
        foreach (var renderer in Renderers[lod]) renderer.Enabled = visible;
    }
}

/// <summary>A box of a part that takes the part's material: repainted by swapping to the shared mesh of its size in that colour.</summary>
public sealed class MaterialLink(MeshRenderer renderer, Vector3 size)
{
    public MeshRenderer Renderer { get; } = renderer;

    public Vector3 Size { get; } = size;

    public void Paint(Color32 colour) => Renderer.Mesh = PropParts.BoxMesh(Size, colour);
}

/// <summary>The colours of a material set.</summary>
public sealed class AppearanceMaterialSet(int id, Color32[] materials)
{
    public int Id { get; } = id;

    public Color32[] Materials { get; } = materials;
}
