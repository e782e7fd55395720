/*
 * Prepares the player's UI statics, then returns the plugins through which the start-up reaches
 * the player code. Create should run before the UI or a world is used.
 */
using Coastborne.Engine.Content;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Player.Ui.Templates;
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Player.Ui.Social;

using Coastborne.Game.Player.Saves;

namespace Coastborne.Game.Player.Spawn;

/// <summary>The start-up's services with the player character and its HUD plugged in: what the program boots with.</summary>
public static class PlayerGameServices
{
    public static GameServicePlugins Create(GameConfiguration configuration, Action quit)
    {
        PlayerUiTemplates.RegisterAll();
        SocialPrefs.Configure(configuration);
        HudLinks.QuitApplication = quit;
        // These are callbacks, so no world or shop is made yet; the document check passes just the
        // player's block to PlayerSaveModel.Check.
        return new GameServicePlugins
        {
            GlobalWorld = PlayerGlobalWorldPlugin.Create,
            ManualRespawn = PlayerControlsLink.ManualRespawn,
            CheckWorldDocument = static document => PlayerSaveModel.Check(document.PlayerSaveModel),
            Shop = static holder => holder.AddComponent<Coastborne.Game.Inventory.Shop.ShopManager>(),
        };
    }
}
