/*
 * Holds a working copy of the colours, filled from the save model by Restore and copied back by
 * WriteSave, so edits reach the model only on writing.
 */
using System.Numerics;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Stations.Colors;

/// <summary>Named colours of an object (a painted part, a garland), kept in its save.</summary>
public sealed class ColorSaverDataComponent : EntityDataComponent
{
    public Dictionary<string, Vector4> Colors { get; private set; } = new(StringComparer.Ordinal);

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<ColorSaverDataSaveModel>();
        if (model is null)
        {
            // Attaches an empty model so that WriteSave has one to fill.
            Owner.SetSaveModel(new ColorSaverDataSaveModel());
            return;
        }
        Colors = new Dictionary<string, Vector4>(model.Colors, StringComparer.Ordinal);
    }

    public override void WriteSave()
    {
        var model = Owner!.GetSaveModel<ColorSaverDataSaveModel>();
        if (model is null) return;
        // Cleared first, so names removed from Colors also leave the save.
        model.Colors.Clear();
        foreach (var (name, color) in Colors) model.Colors[name] = color;
    }
}
