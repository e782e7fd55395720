/*
 * Checks how the IK controller turns a character's torso and head towards a marker and draws a
 * hand towards its placer. The constructor builds a small model, with the head under the torso and
 * the torso under the model, and wires it to the controller. Tests set weights, activate the
 * controller and call IkPass by hand in place of a frame, then read the resulting transforms and
 * weights.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Player.View;
using Coastborne.Game.Tests.Core;

namespace Coastborne.Game.Tests.Player;

// Its objects and component join the engine's shared scene.
[Collection(EngineSceneCollection.Name)]
public sealed class CharacterIkControllerTests : EngineSceneTest
{
    private readonly SceneObject model;
    private readonly SceneObject torso;
    private readonly SceneObject head;
    private readonly SceneObject marker;
    private readonly CharacterIkController ik;

    public CharacterIkControllerTests()
    {
        // Made after the base has emptied the engine, not in field initialisers that run before it.
        model = new SceneObject("Model");
        marker = new SceneObject("Marker");
        torso = new SceneObject("Torso", model);
        head = new SceneObject("Head", torso);
        // The head is as high as the marker, so the look is a pure turn with no tilt, and yaw
        // alone describes it.
        head.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        // Straight to the model's right: a quarter turn.
        marker.Transform.Position = new Vector3(5f, 1.5f, 0f);
        ik = model.AddComponent<CharacterIkController>();
        ik.Head = head.Transform;
        ik.Torso = torso.Transform;
        ik._lookDirectionMarker = marker.Transform;
    }

    /// <summary>
    /// The two local yaws add up to the full 90 degrees, because the head inherits the torso's
    /// turn: at a body weight of 0.5 the torso takes 45 and the head adds the other 45.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 90f)]
    [InlineData(0.5f, 45f, 45f)]
    [InlineData(1f, 90f, 0f)]
    public void TheLook_TurnsTheHeadToTheMarker_TheBodyTakingItsShare(float bodyWeight, float torsoYaw, float headYaw)
    {
        ik.Activate();
        ik.SetLookAtBodyWeight(bodyWeight);
        ik.IkPass();

        Assert.Equal(1f, ik.LookAtWeight);
        Assert.Equal(torsoYaw, Yaw(torso.Transform.LocalRotation), 1);
        Assert.Equal(headYaw, Yaw(head.Transform.LocalRotation), 1);
    }

    [Fact]
    public void Inactive_TheRightHandAndTheLookLetGo_TheLeftHandKeepsItsWeights()
    {
        ik.SetRightHandWeights(1f, 0.5f);
        ik.SetLeftHandWeights(0.7f, 0.2f);
        ik.Activate();
        ik.IkPass();
        ik.Deactivate();
        // The weights are checked after one more pass following Deactivate. That pass must also
        // bring the head back to its unturned pose.
        ik.IkPass();

        Assert.Equal((0f, 0f, 0f), (ik.RightHandPositionWeight, ik.RightHandRotationWeight, ik.LookAtWeight));
        Assert.Equal((0.7f, 0.2f), (ik.LeftHandPositionWeight, ik.LeftHandRotationWeight));
        Assert.Equal(0f, Yaw(head.Transform.LocalRotation), 3);
    }

    [Fact]
    public void AHandWithAPlacer_GoesPartWayByItsWeight_AndStaysThereFrameAfterFrame()
    {
        var hand = new SceneObject("RightHand", model);
        var placer = new SceneObject("Placer");
        placer.Transform.Position = new Vector3(0f, 0f, 2f);
        ik.RightHand = hand.Transform;
        ik._rightHandIkPlacer = placer.Transform;
        ik.SetRightHandWeights(0.5f, 0f);
        ik.Activate();

        ik.IkPass();
        // The second pass shows that the blend starts from the unposed hand: half of the way to z
        // = 2 is 1, while blending again from the first result would give 1.5.
        ik.IkPass();

        Assert.Equal(new Vector3(0f, 0f, 1f), hand.Transform.Position);
    }

    /// <summary>
    /// Turns the forward axis, +Z, by the rotation and measures its angle in degrees; a turn
    /// towards +X, the marker's side, is positive.
    /// </summary>
    private static float Yaw(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }
}
