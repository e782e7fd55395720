using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.Ui;

/// <summary>The parts of a button that panels set: icon, background, labels, and the object to listen to for clicks.</summary>
public interface IButtonParts
{
    UiSprite? GetIconSprite();

    UiSprite? GetBackgroundSprite();

    UiLabel? GetMainLabel();

    UiLabel? GetSecondLabel();

    SceneObject GetSceneObject();
}
