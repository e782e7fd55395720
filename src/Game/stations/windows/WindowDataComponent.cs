using Coastborne.Game.Entities;

namespace Coastborne.Game.Stations.Windows;

/// <summary>Whether a window stands open, and whether it is locked (set by its template or its save, never by play).</summary>
public sealed class WindowDataComponent : EntityDataComponent
{
    public bool IsOpened { get; set; }

    public bool IsLocked { get; set; }

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<WindowDataComponentSaveModel>();
        if (model is null)
        {
            IsOpened = false;
            Owner.SetSaveModel(new WindowDataComponentSaveModel { IsLocked = IsLocked });
            return;
        }
        IsOpened = model.IsOpened;
        IsLocked = model.IsLocked;
    }

    public override void WriteSave()
    {
        var model = Owner!.GetSaveModel<WindowDataComponentSaveModel>();
        if (model is null) return;
        model.IsOpened = IsOpened;
        model.IsLocked = IsLocked;
    }
}
