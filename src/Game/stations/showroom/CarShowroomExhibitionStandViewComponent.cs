/*
 * Spins the stand's rotation root through Update calls that are subscribed only while the owner's
 * level-of-detail state is not Disabled: OnAttach reads the current state, OnEvent follows its
 * changes, and OnDetach ends the subscription.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;

namespace Coastborne.Game.Stations.Showroom;

/// <summary>A turning stand: the car on it turns slowly about the up axis while the showroom is in range.</summary>
public sealed class CarShowroomExhibitionStandViewComponent : EntityViewComponent, IEntityUpdatable
{
    public const float DegreesPerSecond = 5f;

    private bool turning;

    public Transform? _rotationRoot { get; set; }

    public bool IsTurning => turning;

    public override void OnAttach() => SetTurning((Owner?.GetLogicComponentByInterface<ILodStateHolder>()?.GetLodState() ?? EntityLodState.Disabled) != EntityLodState.Disabled);

    public override void OnDetach() => SetTurning(false);

    public override void OnEvent(string name, object? payload)
    {
        if (string.Equals(name, LodEvents.LodStateChanged, StringComparison.Ordinal) && payload is EntityLodState state) SetTurning(state != EntityLodState.Disabled);
    }

    public void Update(float deltaTime)
    {
        if (_rotationRoot is null) return;
        // Scaling by deltaTime keeps the speed independent of the frame rate: a 0.1 s step adds
        // 0.5 degrees, so a full turn takes 72 s.
        _rotationRoot.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * deltaTime * MathF.PI / 180f);
    }

    private void SetTurning(bool on)
    {
        // Only a real change passes, so the updatable is not added or removed twice in a row.
        if (on == turning || Owner is null) return;
        turning = on;
        if (on) Owner.AddUpdatable(this);
        else Owner.RemoveUpdatable(this);
    }
}
