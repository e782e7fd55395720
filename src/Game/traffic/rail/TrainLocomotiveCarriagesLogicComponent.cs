using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>Each physics step puts every carriage at its fixed path distance behind the locomotive.</summary>
public sealed class TrainLocomotiveCarriagesLogicComponent : EntityLogicComponent, IFixedUpdatable
{
    private RailwayPathPositioningLogicComponent? locomotive;
    private float[] distances = Array.Empty<float>();

    public List<RailwayPathPositioningLogicComponent> _railwayCarriages { get; } = new();

    public float _locomotiveLengthOffset { get; set; }

    public FixedUpdateQueue? Queue { get; set; }

    // Subscribed before the mover restores and subscribes: the queue steps the latest first, so the carriages
    // follow where the locomotive went in the same step.
    public override void OnInit() => (Queue ?? LevelManager.Instance?.FixedUpdateQueue)?.Add(this);

    public override void OnRestore()
    {
        locomotive = Owner!.GetLogicComponent<RailwayPathPositioningLogicComponent>();
        Arrange();
    }

    public override void OnDestroy() => (Queue ?? LevelManager.Instance?.FixedUpdateQueue)?.Remove(this);

    public float GetCarriageDistance(int index) => distances[index];

    public void OnFixedStep(float fixedDeltaTime) => Follow(fixedDeltaTime);

    public void Follow(float dt)
    {
        if (locomotive is not { IsOnRails: true }) return;
        for (int i = 0; i < _railwayCarriages.Count; i++)
        {
            _railwayCarriages[i].BeginStep(dt);
            _railwayCarriages[i].FollowAt(locomotive.Data, distances[i]);
        }
    }

    private void Arrange()
    {
        distances = new float[_railwayCarriages.Count];
        float x = _locomotiveLengthOffset;
        for (int i = 0; i < _railwayCarriages.Count; i++)
        {
            x += _railwayCarriages[i].Owner?.GetLogicComponent<TrainCarriageLogicComponent>()?.GetLength()
                 ?? _railwayCarriages[i].GetComponent<TrainCarriageLogicComponent>()?.GetLength() ?? 0f;
            distances[i] = x;
        }
    }
}
