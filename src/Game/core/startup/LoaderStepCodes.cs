namespace Coastborne.Game.Core.Startup;

/// <summary>The loader codes of the start-up itself; the world and the level show the ones after "W004".</summary>
public static class LoaderStepCodes
{
    public const string ServicesReady = "F001";
    public const string PrivacyPolicy = "A003";
    public const string LoadingPause = "W004";
}
