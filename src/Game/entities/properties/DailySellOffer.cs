using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Entities.Properties;

/// <summary>One item a pawn shop or cafe may sell on a day.</summary>
public sealed record DailySellOffer(string ItemName, IntRange Amount, float Chance, int SoftPrice);
