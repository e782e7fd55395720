using System.Numerics;

namespace Coastborne.Game.World.Terrain;

/// <summary>A terrain tree registered in a cell of the space grid; the cell calls back when it turns active or inactive.</summary>
public sealed class TerrainTreeItem
{
    public TerrainTreeItem(Vector3 position, float scale, int treeIndex, int prototypeIndex, Action<TerrainTreeItem, bool> onActivation)
    {
        Position = position;
        Scale = scale;
        TreeIndex = treeIndex;
        PrototypeIndex = prototypeIndex;
        OnActivation = onActivation;
    }

    public Vector3 Position { get; }

    public float Scale { get; }

    public int TreeIndex { get; }

    public int PrototypeIndex { get; }

    public Action<TerrainTreeItem, bool> OnActivation { get; }
}
