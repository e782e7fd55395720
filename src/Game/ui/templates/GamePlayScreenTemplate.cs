/*
 * Builds the object tree of the game's screen and hands its three roots to the screen view, so
 * that panels and dialogs have separate parents with their own depths.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.Ui.Templates;

/// <summary>The game's screen: content root, then the parents of panels and, above them, of dialogs.</summary>
public static class GamePlayScreenTemplate
{
    public const string Name = DisplayManager.GamePlayScreen;
    public const int PanelsDepth = 0;
    /// <summary>
    /// The gap of 1000 keeps dialogs above panels as long as panel depths stay below it.
    /// </summary>
    public const int DialogsDepth = 1000;

    public static SceneObject Build()
    {
        var screenObject = new SceneObject(Name);
        var screen = screenObject.AddComponent<UiBaseScreenView>();
        screenObject.AddComponent<UiContextRootMarker>();
        var root = UiBuilder.Object("Root", screenObject);
        var panels = UiBuilder.Object("PanelsRoot", root);
        panels.AddComponent<UiPanel>().Depth = PanelsDepth;
        var dialogs = UiBuilder.Object("DialogsRoot", root);
        dialogs.AddComponent<UiPanel>().Depth = DialogsDepth;
        // The view does not get its roots from AddComponent; they are assigned here, before the
        // tree is returned to the caller.
        screen.Root = root;
        screen.PanelsRoot = panels;
        screen.DialogsRoot = dialogs;
        return screenObject;
    }
}
