/*
 * Shows or hides the skin object by the conversion state, read on attach and again whenever a
 * state-changed event arrives.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Conversion;

namespace Coastborne.Game.Stations.Conversion;

/// <summary>The hide stretched on the rack while a recipe is under way.</summary>
public sealed class TanningRackViewComponent : EntityViewComponent
{
    public SceneObject? Skin { get; set; }

    public override void OnAttach() => Refresh();

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, ConversionLogicComponent.CONVERSION_STATE_CHANGED)) Refresh();
    }

    /// <summary>
    /// A missing owner or conversion component yields null, which hides the skin just as None does;
    /// a paused run keeps it shown.
    /// </summary>
    private void Refresh() => Skin?.SetActive(Owner?.SceneObject.GetComponent<ConversionLogicComponent>()?.GetConversionState() is not (null or ConversionState.None));
}
