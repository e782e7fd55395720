using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Startup;

namespace Coastborne.Game.Ui.Screens;

/// <summary>The privacy-policy consent of the first run; accepting stores it and starts the loading pause.</summary>
public sealed class UiAcceptPrivacyPolicyDialog : UiBaseDialogView
{
    public const string PrivacyPolicyVersion = "1.0";
    public const string PrivacyPolicyUrlKey = "PrivacyPolicyUrl";
    public const string TermsAndConditionsUrlKey = "TermsAndConditionsUrl";
    public const string DefaultPolicyUrl = "https://coastborne.example/privacy";

    private PauseLoadingController? controller;

    public SceneObject? OkButton { get; set; }

    public SceneObject? OpenPrivacyPolicyButton { get; set; }

    public SceneObject? OpenTermsAndConditionsButton { get; set; }

    /// <summary>Loading waits for the answer: Escape leaves it open.</summary>
    public override void OnEscape() { }

    protected override void OnInit(UiParams? parameters)
    {
        if (OkButton is not null) UiEventListener.Get(OkButton).Click += _ => Accept();
        if (OpenPrivacyPolicyButton is not null) UiEventListener.Get(OpenPrivacyPolicyButton).Click += _ => OpenConfigured(PrivacyPolicyUrlKey);
        if (OpenTermsAndConditionsButton is not null) UiEventListener.Get(OpenTermsAndConditionsButton).Click += _ => OpenConfigured(TermsAndConditionsUrlKey);
        if (parameters is not null && parameters.TryGetValue(PauseLoadingController.PauseLoadingControllerParameter, out var value))
            controller = value as PauseLoadingController;
    }

    private void Accept()
    {
        var preferences = Preferences.Instance;
        preferences.SetString(PauseLoadingController.AcceptedPrivacyPolicyKey, PrivacyPolicyVersion);
        preferences.Save();
        controller?.BeginWait();
        Release();
    }

    /// <summary>Opens the configured page of a key (the policy or the terms), the default policy page when none is set.</summary>
    public static void OpenConfigured(string key) => ExternalLinks.Open(GameBootContext.Options.Configuration.Get(key, DefaultPolicyUrl));
}
