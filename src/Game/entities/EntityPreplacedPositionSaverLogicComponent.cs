namespace Coastborne.Game.Entities;

/// <summary>Makes a scene-placed entity saved from its first load and brings it back at the pose it was saved with.</summary>
public sealed class EntityPreplacedPositionSaverLogicComponent : EntityLogicComponent
{
    public override void OnInit() => RestoreOrder = LogicRestoreOrder.PreDefault;

    public override void OnRestore()
    {
        var entity = Owner!;
        entity.RegisterForSave();
        var model = entity.SaveModel!;
        if (model.IsNew) return;
        // The model holds world angles (see EntityController.Save), so they go back as world angles.
        entity.Transform.Position = model.Position;
        entity.Transform.EulerAnglesWorld = model.Rotation;
    }
}
