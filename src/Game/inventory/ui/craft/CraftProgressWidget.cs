using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Craft;

/// <summary>
/// The HUD's small craft bar: it appears with a running craft, fills with its progress and goes when the craft ends.
/// Its owner refreshes it every frame, also while it is hidden, so it appears by itself.
/// </summary>
public sealed class CraftProgressWidget : UiBaseWidgetView
{
    private const float PulseSpeed = 5f;
    private const float PulseScale = 0.08f;

    private float animationTime;

    public UiSprite? FillSprite { get; set; }

    /// <summary>The part that breathes while a craft runs.</summary>
    public Transform? CraftAnimation { get; set; }

    public UiSprite? ItemIcon { get; set; }

    public bool Showing { get; private set; }

    public Func<CraftPlayer?> Player { get; set; } = CraftPlayer.Current;

    protected override void OnInit(UiParams? parameters)
    {
        Showing = false;
        Hide();
    }

    public void Refresh(float deltaTime)
    {
        var job = Player()?.Craft.GetCurrentJob();
        if (job is null)
        {
            if (!Showing) return;
            Showing = false;
            StopAnimation();
            Hide();
            return;
        }
        if (!Showing)
        {
            Showing = true;
            animationTime = 0f;
            if (ItemIcon is not null) Core.Utils.ItemIconHelper.SetItemSprite(ItemIcon, job.Recipe.Item.Common.Icon);
            Show();
        }
        if (FillSprite is not null) FillSprite.FillAmount = Math.Clamp(job.GetProgressFraction(), 0f, 1f);
        animationTime += deltaTime;
        if (CraftAnimation is not null) CraftAnimation.LocalScale = System.Numerics.Vector3.One * (1f + PulseScale * MathF.Sin(animationTime * PulseSpeed));
    }

    private void StopAnimation()
    {
        if (CraftAnimation is not null) CraftAnimation.LocalScale = System.Numerics.Vector3.One;
    }
}
