using System.Numerics;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Stations.Colors;

/// <summary>Reads and sets an object's named colours; a name never set reads white.</summary>
public sealed class ColorSaverLogicComponent : EntityLogicComponent
{
    private ColorSaverDataComponent? data;

    public override void OnInit() => data = Owner?.GetDataComponent<ColorSaverDataComponent>();

    public Vector4 GetColor(string name) => data is not null && data.Colors.TryGetValue(name, out var color) ? color : Vector4.One;

    public void SetColor(Vector4 color, string name)
    {
        if (data is null) return;
        data.Colors[name] = color;
        Owner?.RegisterForSave();
    }
}
