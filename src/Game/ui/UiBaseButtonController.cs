using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.Ui;

/// <summary>The base of the button part holders: no parts; clicks are listened to on <see cref="GetSceneObject"/>.</summary>
public class UiBaseButtonController : Component, IButtonParts
{
    public virtual UiSprite? GetIconSprite() => null;

    public virtual UiSprite? GetBackgroundSprite() => null;

    public virtual UiLabel? GetMainLabel() => null;

    public UiLabel? GetSecondLabel() => null;

    public SceneObject GetSceneObject() => SceneObject;
}
