using System.Numerics;
using Coastborne.Engine.Animation;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Game.Player.View;

/// <summary>
/// Aims a character model's head at a look marker and puts its hands on placers, each frame after its pose is
/// set. Our rigs are boxes without a skeleton, so the bones it moves are named on the model.
/// </summary>
public sealed class CharacterIkController : Component, IFrameTicker
{
    private Quaternion? headRest;
    private Quaternion? torsoRest;
    private (Vector3 Position, Quaternion Rotation)? leftRest;
    private (Vector3 Position, Quaternion Rotation)? rightRest;

    public Transform? _handsIkPointsRoot { get; set; }

    public Transform? _leftHandIkPlacer { get; set; }

    public Transform? _rightHandIkPlacer { get; set; }

    public SceneObject? _torsoIkPlacer { get; set; }

    public Transform? _lookDirectionMarker { get; set; }

    public bool _ikActive { get; set; }

    /// <summary>The bone the look turns; its rest pose looks along its parent's forward.</summary>
    public Transform? Head { get; set; }

    /// <summary>The bone that takes the body's share of the look.</summary>
    public Transform? Torso { get; set; }

    public Transform? LeftHand { get; set; }

    public Transform? RightHand { get; set; }

    public Animator? Animator { get; private set; }

    public float LeftHandPositionWeight { get; private set; }

    public float LeftHandRotationWeight { get; private set; }

    public float RightHandPositionWeight { get; private set; }

    public float RightHandRotationWeight { get; private set; }

    public float LookAtBodyWeight { get; private set; }

    /// <summary>The look's weight in the last pass: 1 while active with a marker, else 0.</summary>
    public float LookAtWeight { get; private set; }

    public void Init() => Animator = GetComponent<Animator>();

    public void Activate() => _ikActive = true;

    public void Deactivate() => _ikActive = false;

    public void SetRightHandWeights(float position, float rotation)
    {
        RightHandPositionWeight = position;
        RightHandRotationWeight = rotation;
    }

    public void SetLeftHandWeights(float position, float rotation)
    {
        LeftHandPositionWeight = position;
        LeftHandRotationWeight = rotation;
    }

    public void SetLookAtBodyWeight(float weight) => LookAtBodyWeight = weight;

    public Transform? GetLeftHandPlacer() => _leftHandIkPlacer;

    public Transform? GetRightHandPlacer() => _rightHandIkPlacer;

    public Transform? GetHandsIkPointsRoot() => _handsIkPointsRoot;

    public void Tick(float deltaTime) => IkPass();

    /// <summary>
    /// Inactive, the right hand and the look let go (the left hand's weights stay as they were); active, the look
    /// follows the marker and each hand with a placer goes to it by its weights.
    /// </summary>
    public void IkPass()
    {
        if (!_ikActive)
        {
            RightHandPositionWeight = 0f;
            RightHandRotationWeight = 0f;
            LookAtWeight = 0f;
            Look(Vector3.Zero);
            return;
        }
        LookAtWeight = _lookDirectionMarker is null ? 0f : 1f;
        Look(_lookDirectionMarker?.Position ?? Vector3.Zero);
        if (_rightHandIkPlacer is not null) Reach(RightHand, ref rightRest, _rightHandIkPlacer, RightHandPositionWeight, RightHandRotationWeight);
        if (_leftHandIkPlacer is not null) Reach(LeftHand, ref leftRest, _leftHandIkPlacer, LeftHandPositionWeight, LeftHandRotationWeight);
    }

    // The body takes its share of the turn towards the target, the head the rest.
    private void Look(Vector3 target)
    {
        if (Head is null) return;
        headRest ??= Head.LocalRotation;
        if (Torso is not null) torsoRest ??= Torso.LocalRotation;
        var turn = LookAtWeight > 0f ? YawTowards(Head, target) : Quaternion.Identity;
        float body = Torso is null ? 0f : Math.Clamp(LookAtBodyWeight, 0f, 1f);
        if (Torso is not null) Torso.LocalRotation = Quaternion.Slerp(Quaternion.Identity, turn, body) * torsoRest!.Value;
        Head.LocalRotation = Quaternion.Slerp(Quaternion.Identity, turn, 1f - body) * headRest.Value;
    }

    private Quaternion YawTowards(Transform bone, Vector3 target)
    {
        var parent = bone.Parent;
        var local = parent is null ? target - bone.Position : Vector3.Transform(target - bone.Position, Quaternion.Conjugate(parent.Rotation));
        local.Y = 0f;
        if (local.LengthSquared() < 1e-6f) return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(local.X, local.Z));
    }

    // From the hand's own pose each pass, so a part weight holds it part way rather than creeping to the placer.
    private static void Reach(Transform? hand, ref (Vector3 Position, Quaternion Rotation)? rest, Transform placer, float positionWeight, float rotationWeight)
    {
        if (hand is null) return;
        rest ??= (hand.LocalPosition, hand.LocalRotation);
        hand.LocalPosition = rest.Value.Position;
        hand.LocalRotation = rest.Value.Rotation;
        hand.Position = Vector3.Lerp(hand.Position, placer.Position, Math.Clamp(positionWeight, 0f, 1f));
        hand.Rotation = Quaternion.Slerp(hand.Rotation, placer.Rotation, Math.Clamp(rotationWeight, 0f, 1f));
    }
}
