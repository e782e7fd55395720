/*
 * Plays the real game to the location and sends the lidded crate long-tap events, checking that
 * the link id in the event decides which part is carried. One test follows the lid from pick-up to
 * throw while the box stays behind; the other sends an id that no part has and expects an error
 * and empty hands. PlayToTheLocation has to run first, because the player view and the crate are
 * looked up in the running level.
 */
using System.Numerics;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.View;
using Coastborne.Game.Tests.Startup;
using Coastborne.Game.Tests.Support;
using Coastborne.Game.World.Movable;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Tests.World;

/// <summary>The crate with a loose lid by the landing, in the real game: each part is carried on its own.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class LiddedCrateTests() : IslandGameTest("coastborne-lidded-crate-")
{
    [Fact]
    public void ALongUseOnTheLid_CarriesOnlyTheLid_UntilItIsThrown()
    {
        PlayToTheLocation();
        var player = (PlayerViewController)LevelManager.Instance!.PlayerView!;
        var crate = Entity(LiddedCrate.Id);
        var logic = crate.GetLogicComponent<MovableCompositeObjectLogicComponent>()!;
        var box = crate.SceneObject.FindChild("Box")!.Transform;
        var lid = crate.SceneObject.FindChild("Lid")!.Transform;
        // Rest positions are read after a second of play, so that parts still settling don't count
        // as moved later.
        Harness.RunSeconds(1f);
        var boxAt = box.Position;
        var lidAt = lid.Position;

        crate.SendEvent(LongTapInteractionPoint.START_LONG_TAP_INTERACTION, new PlayerInteractionData(player, LiddedCrate.LidLinkId));
        Assert.True(logic.IsInHand());
        // Compared by reference: the body the composite reports as held must be the lid's own.
        Assert.Same(lid.SceneObject.GetComponent<MovableObjectPart>()!.Rigidbody!.Body, logic.GetRigidbody());
        // The box changes layer as well, although it isn't the part being carried, and the throw
        // has to take it off that layer again.
        Assert.Equal(Coastborne.Engine.Physics.PhysicsLayers.HeldObject, box.SceneObject.Layer);
        Assert.Contains(Harness.Messages, m => m.Text == $"Picked up Lid of {crate.Name}");

        // The hands draw the lid to them; the box stays where it stood.
        Harness.RunSeconds(1f);
        Assert.True(Vector3.Distance(lidAt, lid.Position) > 0.5f, "the lid stayed on the box");
        Assert.True(Vector3.Distance(boxAt, box.Position) < 0.1f, "the box moved with the lid");

        crate.SendEvent(MovableObjectLogicComponent.CharacterThrowObject, 1f);
        Assert.False(logic.IsInHand());
        Assert.NotEqual(Coastborne.Engine.Physics.PhysicsLayers.HeldObject, box.SceneObject.Layer);
        Assert.Contains(Harness.Messages, m => m.Text == $"Threw Lid of {crate.Name}");
        Assert.Empty(Harness.Errors);
    }

    [Fact]
    public void ALongUseOnALinkNoPartHas_SaysSo_AndLiftsNothing()
    {
        PlayToTheLocation();
        var player = (PlayerViewController)LevelManager.Instance!.PlayerView!;
        var crate = Entity(LiddedCrate.Id);

        crate.SendEvent(LongTapInteractionPoint.START_LONG_TAP_INTERACTION, new PlayerInteractionData(player, "handle"));

        Assert.False(crate.GetLogicComponent<MovableCompositeObjectLogicComponent>()!.IsInHand());
        // Matched as a part of the message, so text round it may change, but the crate's name and
        // the unknown id must appear as written.
        Assert.Contains(Harness.Errors, m => m.Contains($"[{crate.Name}]Can't find LongTap LinkId: \"handle\" in attached movable parts.", StringComparison.Ordinal));
    }
}
