using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Craft;

/// <summary>Plus and minus around the amount to craft, which runs 1..50 and wraps both ways.</summary>
public sealed class CraftAmountControlWidget : UiBaseWidgetView
{
    public const int MaxAmount = 50;

    public UiLabel? AmountLabel { get; set; }

    public SceneObject? PlusButton { get; set; }

    public SceneObject? MinusButton { get; set; }

    /// <summary>Sets the selected recipe's amount; the owner points it at the controller.</summary>
    public Action<int>? SetAmount { get; set; }

    public int Amount { get; private set; } = 1;

    public static int Next(int amount) => amount + 1 > MaxAmount ? 1 : amount + 1;

    public static int Previous(int amount) => amount - 1 < 1 ? MaxAmount : amount - 1;

    protected override void OnInit(UiParams? parameters)
    {
        if (PlusButton is not null) UiEventListener.Get(PlusButton).Click += _ => SetAmount?.Invoke(Next(Amount));
        if (MinusButton is not null) UiEventListener.Get(MinusButton).Click += _ => SetAmount?.Invoke(Previous(Amount));
    }

    public void RefreshAmount(int amount)
    {
        Amount = amount;
        if (AmountLabel is not null) AmountLabel.Text = amount.ToString(CultureInfo.InvariantCulture);
    }
}
