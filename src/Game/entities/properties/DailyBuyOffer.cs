namespace Coastborne.Game.Entities.Properties;

/// <summary>One item a pawn shop or cafe may buy on a day.</summary>
public sealed record DailyBuyOffer(string ItemName, int SoftPrice, float Chance);
