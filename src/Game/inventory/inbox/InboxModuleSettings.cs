/*
 * Picks the save module name and pass phrase of the player inbox or the construction inbox out of
 * the game configuration, handing Get a default for each key. Both factories read the same pass
 * phrase key, so one configured phrase serves both inboxes, while each has its own module name
 * key.
 */
using Coastborne.Engine.Content;

namespace Coastborne.Game.Inventory.Inbox;

/// <summary>The save module and pass phrase of an inbox, from the game configuration; the defaults are the shipped values.</summary>
public readonly record struct InboxModuleSettings(string Module, string PassPhrase)
{
    public const string InboxModuleKey = "InboxModuleName";
    public const string ConstructionInboxModuleKey = "ConstructionInboxModuleName";
    public const string PassPhraseKey = "InboxPassPhrase";
    public const string DefaultInboxModule = "inbox";
    public const string DefaultConstructionInboxModule = "construction_inbox";
    public const string DefaultPassPhrase = "Rb7Fb8Oq7Hb4Jk1I";

    public static InboxModuleSettings PlayerInbox(GameConfiguration configuration) =>
        new(configuration.Get(InboxModuleKey, DefaultInboxModule), configuration.Get(PassPhraseKey, DefaultPassPhrase));

    public static InboxModuleSettings ConstructionInbox(GameConfiguration configuration) =>
        new(configuration.Get(ConstructionInboxModuleKey, DefaultConstructionInboxModule), configuration.Get(PassPhraseKey, DefaultPassPhrase));
}
