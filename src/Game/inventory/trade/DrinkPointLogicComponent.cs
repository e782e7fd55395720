/*
 * Answers the interaction event by looking up the current player's thirst and adding to it; no
 * state is kept between uses.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Player;

namespace Coastborne.Game.Inventory.Trade;

/// <summary>A tap of fresh water: using it quenches thirst completely.</summary>
public sealed class DrinkPointLogicComponent : EntityLogicComponent
{
    public const string DrankMessage = "Drink point: thirst quenched";

    public override void OnEvent(string name, object? payload)
    {
        if (!IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME)) return;
        var thirst = PlayerGlobalEntityLink.Current?.Model.StatsHub.Vitals.Thirst;
        if (thirst is null) return;
        // Adds the stat's whole maximum, so the present level need not be read first.
        thirst.Add(thirst.MaxValue);
        Log.Info(DrankMessage);
    }
}
