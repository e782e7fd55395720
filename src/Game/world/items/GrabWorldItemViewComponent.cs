/*
 * Listens for the entity event WORLD_ITEM_GRABBED and answers it with one gather sound through
 * SoundManager; with no manager instance the event passes silently.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.World.Items;

/// <summary>The sound of an item picked up.</summary>
public sealed class GrabWorldItemViewComponent : EntityViewComponent
{
    public const string GatherItemSound = "gather_item";

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, GrabWorldItemLogicComponent.WORLD_ITEM_GRABBED)) SoundManager.Instance?.PlayGameFx(GatherItemSound, 0f, 1f, false);
    }
}
