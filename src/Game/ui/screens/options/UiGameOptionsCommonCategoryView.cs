using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Ui.Screens.Menu;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>Language, colour scheme and the data-privacy request.</summary>
public sealed class UiGameOptionsCommonCategoryView : UiBaseWidgetView, IUiMenuButtonOwner, IApplicationFocusHandler
{
    public const string ReceivedPrivacyUrlMessage = "Received data privacy URL: {0}";

    public LanguageSelector? LanguageSelectorWidget { get; set; }

    public UiColorSchemeSelector? ColorSchemeSelectorWidget { get; set; }

    public UiMenuButton? DataPrivacyButton { get; set; }

    public bool IsPrivacyRequestPending { get; private set; }

    protected override void OnInit(UiParams? parameters)
    {
        LanguageSelectorWidget?.Init(this);
        ColorSchemeSelectorWidget?.Init(this);
        DataPrivacyButton?.Init(this);
    }

    public void OnMenuButtonClicked(UiMenuButton button)
    {
        if (button == DataPrivacyButton && !IsPrivacyRequestPending) IsPrivacyRequestPending = true;
    }

    /// <summary>The page of a data-privacy request, once one arrives.</summary>
    public void OpenDataPrivacyPage(string address)
    {
        Log.Info(string.Format(ReceivedPrivacyUrlMessage, address));
        ExternalLinks.Open(address);
        IsPrivacyRequestPending = false;
    }

    public void OnApplicationFocus(bool focused)
    {
        if (focused) IsPrivacyRequestPending = false;
    }
}
