using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Items;

/// <summary>Shows the held item's icon on a small quad of the world item.</summary>
public sealed class ItemHolderViewComponent : EntityViewComponent
{
    private ItemIconQuad? quad;
    private ItemHolderLogicComponent? holder;

    /// <summary>The child the icon is drawn on.</summary>
    public Transform? IconTransform { get; set; }

    public Vector2 IconSize { get; set; } = new(0.5f, 0.5f);

    public override void OnAttach()
    {
        holder = GetLogicComponent<ItemHolderLogicComponent>();
        RefreshIcon();
    }

    // A pooled view goes on to another item: it must not keep this one's holder.
    public override void OnDetach() => holder = null;

    // The spawner hands the stack over after the view has attached.
    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, ItemHolderLogicComponent.ITEM_HOLDER_CHANGED)) RefreshIcon();
    }

    public void RefreshIcon()
    {
        if (IconTransform is null) return;
        quad ??= new ItemIconQuad(IconTransform.SceneObject, IconSize, castShadows: false);
        var held = holder?.GetItemHolder();
        // An empty holder shows no icon, rather than the one a reused view showed last.
        if (held is null || held.IsNull) quad.Hide();
        else quad.Show(held.Item);
    }
}
