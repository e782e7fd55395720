/*
 * While shown, each tick reads the current craft job and updates the progress bar, the time left
 * and the skip price. OnShow fetches the player and forgets the shown numbers, so it has to run
 * before ticks or button clicks have any effect. The two labels are rewritten only when their
 * number changes.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Craft;

/// <summary>The running craft: its progress, the time left, and buttons to skip it for money or cancel it.</summary>
public sealed class CraftDescriptionProgressView : UiBaseWidgetView
{
    /// <summary>
    /// Twelve characters hold the 'x' and the longest int, which takes eleven with its minus sign.
    /// </summary>
    private readonly char[] skipText = new char[12];
    private int shownSkipPrice = -1;
    private int shownSeconds = -1;

    public SceneObject? SkipCraftButton { get; set; }

    public UiLabel? SkipCraftLabel { get; set; }

    public SceneObject? CancelCraftButton { get; set; }

    public UiSprite? ProgressSprite { get; set; }

    public UiLabel? RemainingTimeLabel { get; set; }

    public Func<CraftPlayer?> Player { get; set; } = CraftPlayer.Current;

    private CraftPlayer? player;

    protected override void OnInit(UiParams? parameters)
    {
        // The handlers read the player field at click time, so they follow the player fetched by
        // the latest OnShow.
        if (SkipCraftButton is not null) UiEventListener.Get(SkipCraftButton).Click += _ => player?.Craft.SkipForMoney();
        if (CancelCraftButton is not null) UiEventListener.Get(CancelCraftButton).Click += _ => player?.Craft.CancelCraft();
    }

    protected override void OnShow()
    {
        player = Player();
        // Resetting to -1 makes the first tick rewrite both labels, even if the new job starts
        // with numbers shown before.
        shownSkipPrice = shownSeconds = -1;
    }

    protected override void OnTick(float deltaTime)
    {
        if (player?.Craft.GetCurrentJob() is not { } job) return;
        if (ProgressSprite is not null) ProgressSprite.FillAmount = Math.Clamp(job.GetProgressFraction(), 0f, 1f);
        // Texts change once a second at most: rebuilding them every frame would allocate.
        int seconds = (int)MathF.Ceiling(job.GetRemainingSeconds());
        // Rounding up shows 5 for 4.2 seconds left, and 0 only once no time remains.
        if (seconds != shownSeconds && RemainingTimeLabel is not null)
        {
            shownSeconds = seconds;
            RemainingTimeLabel.Text = TimeFormat.FormatSeconds(seconds);
        }
        int price = job.GetSkipPrice();
        if (price != shownSkipPrice && SkipCraftLabel is not null)
        {
            shownSkipPrice = price;
            skipText[0] = 'x';
            price.TryFormat(skipText.AsSpan(1), out int written, provider: CultureInfo.InvariantCulture);
            // The extra character is the 'x': a price of 25 gives written = 2 and the text "x25".
            SkipCraftLabel.Text = new string(skipText, 0, written + 1);
        }
    }
}
