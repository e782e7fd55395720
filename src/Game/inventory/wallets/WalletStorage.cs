using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Saves;

namespace Coastborne.Game.Inventory.Wallets;

/// <summary>What both wallets keep their amounts with: the save store, the shared pass phrase, the bus and the player's notices.</summary>
public sealed record WalletStorage(SaveFileStore Store, string PassPhrase, EventBus Events, IWalletNotices Notices);
