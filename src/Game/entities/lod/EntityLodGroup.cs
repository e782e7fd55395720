/*
 * Switches a set of renderers on and off as one, remembering the last state so that repeated
 * requests cost nothing; Init comes first, as switching assumes no null entries.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Services;

namespace Coastborne.Game.Entities.Lod;

/// <summary>The renderers that make one LOD state's visual inside a view part.</summary>
public sealed class EntityLodGroup
{
    public const string MissingRendererMessage = "Need update of MeshRenderers in LodGroup of ";

    /// <summary>
    /// Keeps the caller's list itself, so removals in Init show there too.
    /// </summary>
    public EntityLodGroup(List<MeshRenderer?>? meshRenderers = null) => MeshRenderers = meshRenderers ?? new List<MeshRenderer?>();

    public List<MeshRenderer?> MeshRenderers { get; }

    public bool IsShown { get; private set; }

    /// <summary>Drops missing renderers (logged) and switches every renderer off.</summary>
    public void Init(string viewName)
    {
        IsShown = false;
        // Backwards, so a removal shifts only entries already checked.
        for (int i = MeshRenderers.Count - 1; i >= 0; i--)
        {
            if (MeshRenderers[i] is null || MeshRenderers[i]!.IsDestroyed)
            {
                MeshRenderers.RemoveAt(i);
                Log.Error(MissingRendererMessage + viewName);
            }
        }
        // Called directly because SetShown(false) would return early, IsShown being false already,
        // and leave enabled renderers on.
        SwitchRenderers(false);
    }

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    public void SetShown(bool shown)
    {
        if (IsShown == shown) return;
        IsShown = shown;
        SwitchRenderers(shown);
    }

    private void SwitchRenderers(bool on)
    {
        for (int i = 0; i < MeshRenderers.Count; i++) MeshRenderers[i]!.Enabled = on;
    }
}
