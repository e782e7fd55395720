namespace Coastborne.Engine.Rendering;

/// <summary>A component on a camera's object called just before and just after that camera draws.</summary>
public interface ICameraRenderListener
{
    void OnBeforeRender(Camera camera);

    void OnAfterRender(Camera camera);
}
