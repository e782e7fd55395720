namespace Coastborne.Engine.Rendering;

/// <summary>Draws on top of the 3D image (the UI); the backend calls every registered drawer after the 3D pass, by ascending order.</summary>
public interface IOverlayDrawer
{
    int OverlayOrder { get; }

    void DrawOverlay();
}
