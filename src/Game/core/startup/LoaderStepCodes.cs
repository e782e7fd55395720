namespace Coastborne.Game.Core.Startup;

/// <summary>The codes the loader shows, in the order the player sees them.</summary>
public static class LoaderStepCodes
{
    public const string ServicesReady = "F001";
    public const string PrivacyPolicy = "A003";
    public const string LoadingPause = "W004";
    public const string ReadWorldSave = "R005";
    public const string LoadPlayerScene = "R006";
    public const string SceneLoadStarted = "L007";
    public const string LevelPools = "L008";
    public const string PlayerView = "L009";
    public const string LevelServices = "L010";
    public const string EntityRegistry = "L0101";
    public const string LevelOfDetail = "L0102";
    public const string SpaceGrid = "L0103";
    public const string AmbientSounds = "L0104";
    public const string NavigationMesh = "L0105";
    public const string MinimapRegistry = "L0106";
    public const string GridObserver = "L0107";
    public const string LevelInitialized = "L011";
    public const string EntitiesRestored = "L012";
    public const string LevelStarted = "L013";
    public const string LocationShown = "L014";
}
