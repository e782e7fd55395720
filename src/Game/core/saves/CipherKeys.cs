using Coastborne.Engine.Content;

namespace Coastborne.Game.Core.Saves;

/// <summary>
/// Where a cipher's salt and initialisation vector come from: the game configuration, whose defaults are
/// the shipped values so files written by earlier builds stay readable.
/// </summary>
public readonly record struct CipherKeys(string SaltKey, string DefaultSalt, string InitVectorKey, string DefaultInitVector)
{
    public TextCipher CreateCipher(GameConfiguration configuration) =>
        new(configuration.Get(SaltKey, DefaultSalt), configuration.Get(InitVectorKey, DefaultInitVector));

    public TextCipher CreateDefaultCipher() => new(DefaultSalt, DefaultInitVector);
}
