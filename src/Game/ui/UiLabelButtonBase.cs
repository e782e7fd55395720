using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.Ui;

/// <summary>What the two label buttons share: their own object's hit area, looked up at each enabling, switched by Enable and Disable.</summary>
public abstract class UiLabelButtonBase : UiBaseButtonController
{
    protected UiCollider? Collider { get; private set; }

    protected override void OnEnable()
    {
        Collider = GetComponent<UiCollider>();
        if (Collider is null) Log.Warning("Button " + SceneObject.Name + " have no collider");
    }

    protected void SetColliderEnabled(bool enabled)
    {
        if (Collider is not null) Collider.Enabled = enabled;
    }
}
