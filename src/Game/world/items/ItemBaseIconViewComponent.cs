using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Items;

/// <summary>Shows a given item's icon on a quad, for objects that show an item without holding it (a shop's counter).</summary>
public sealed class ItemBaseIconViewComponent : EntityViewComponent
{
    private ItemIconQuad? quad;

    public Transform? IconTransform { get; set; }

    public Vector2 IconSize { get; set; } = new(0.5f, 0.5f);

    public void ShowItem(ItemBase item)
    {
        if (IconTransform is null) return;
        quad ??= new ItemIconQuad(IconTransform.SceneObject, IconSize, castShadows: true);
        quad.Show(item);
    }
}
