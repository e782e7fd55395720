using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Stations.Windows;

/// <summary>A window whose lower sash slides up in front of the upper pane on Use, and down again.</summary>
public static class SlidingWindowObjects
{
    public const string SashLinkId = "window";
    public const float Frame = 0.05f;
    public const float PaneThickness = 0.03f;

    /// <summary>How much of the sash's height it slides up: it stays in its frame.</summary>
    public const float OpenFraction = 0.9f;

    private static readonly Color32 FrameColor = new(236, 232, 222);

    /// <summary>
    /// Gives an entity a sliding window filling an opening of <paramref name="width"/> × <paramref name="height"/>
    /// from its origin (its foot, or its middle when <paramref name="centred"/>); returns the sash.
    /// </summary>
    public static SceneObject AddSlidingWindow(EntityController entity, float width, float height, Color32 glass, bool centred = false)
    {
        float foot = centred ? -height * 0.5f : 0f;
        entity.SceneObject.AddComponent<WindowDataComponent>();
        entity.SceneObject.AddComponent<SingleOpeningWindowLogicComponent>();
        var view = PropParts.View(entity);
        float half = (height - Frame * 3f) * 0.5f;
        var paneSize = new Vector3(width - Frame * 2f, half, PaneThickness);
        PropParts.Box(view, "FrameTop", new Vector3(0f, foot + height - Frame * 0.5f, 0f), new Vector3(width, Frame, 0.08f), FrameColor, solid: false);
        PropParts.Box(view, "FrameBottom", new Vector3(0f, foot + Frame * 0.5f, 0f), new Vector3(width, Frame, 0.08f), FrameColor, solid: false);
        PropParts.Box(view, "UpperPane", new Vector3(0f, foot + height - Frame - half * 0.5f, PaneThickness), paneSize, glass, layer: PhysicsLayers.Props);
        var sash = PropParts.Box(view, "Sash", new Vector3(0f, foot + Frame + half * 0.5f, -PaneThickness), paneSize, glass, layer: PhysicsLayers.Props);
        PropParts.Box(sash, "Rail", new Vector3(0f, half * 0.5f - Frame * 0.5f, 0f), new Vector3(paneSize.X, Frame, 0.05f), FrameColor, solid: false);
        sash.AddComponent<InteractionPoint>().Bind(entity, SashLinkId);
        var slide = view.AddComponent<SingleOpeningWindowViewComponent>();
        slide.MovingPart = sash.Transform;
        slide.Shift = new Vector3(0f, half * OpenFraction, 0f);
        return sash;
    }
}
