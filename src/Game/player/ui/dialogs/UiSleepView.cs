using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Ui.Common;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Dialogs;

/// <summary>The bed's dialog: save and quit, or open the shop; it closes by itself once Energy is above 5.</summary>
public sealed class UiSleepView : UiBaseDialogView
{
    public const string TemplateName = "SleepDialogView";
    public const float RestedEnergy = 5f;

    public SceneObject? SaveAndExitButton { get; set; }

    public SceneObject? OpenShopButton { get; set; }

    /// <summary>Sleep ends by itself once rested: Escape leaves it open.</summary>
    public override void OnEscape() { }

    protected override void OnInit(UiParams? parameters)
    {
        HudButtons.OnClick(SaveAndExitButton, SaveAndExit);
        HudButtons.OnClick(OpenShopButton, UiMoneyAmountHudView.OpenShop);
    }

    protected override void OnTick(float deltaTime)
    {
        if (HudLinks.Player?.Energy.Value > RestedEnergy) Release();
    }

    /// <summary>The save is synchronous: every module is on disk before the program is asked to end.</summary>
    public void SaveAndExit()
    {
        EventBus.Instance.Publish(Topic.SaveGame, MessageNames.SaveGame.SaveGameSync);
        Release();
        HudLinks.QuitApplication?.Invoke();
    }
}
