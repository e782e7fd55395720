using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.World.Map;

/// <summary>A place's icon held at the map screen's edge while the place is off the visible map, turned toward it.</summary>
public sealed class GlobalMapPlaceIconView : Component
{
    public Transform? RotationRoot { get; set; }

    public UiLabel? NameLabel { get; set; }

    public float RotationAngle { get; private set; }

    public void SetRotationAngle(float degrees)
    {
        RotationAngle = degrees;
        if (RotationRoot is not null) RotationRoot.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, degrees);
    }
}
