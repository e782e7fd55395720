/*
 * Shares one cipher across the process and forwards each call to it with the caller's pass phrase.
 * It starts on the default salt and vector until Configure swaps in a cipher built from the
 * configuration. Text encrypted under one pair needs the same pair to decrypt.
 */
using Coastborne.Engine.Content;

namespace Coastborne.Game.Core.Saves;

/// <summary>The cipher of the save modules.</summary>
public static class SaveCipher
{
    public static readonly CipherKeys Keys = new("SaveCipherSalt", "Wd4Jr9Vq~Lb2Xs6#", "SaveCipherInitVector", "%2Ld]Fw7Nq#}Jy9B");

    /// <summary>
    /// Volatile, so a worker thread sees the cipher that Configure stored on another thread.
    /// </summary>
    private static volatile TextCipher cipher = Keys.CreateDefaultCipher();

    public static TextCipher Cipher => cipher;

    /// <summary>Reads the salt and initialisation vector from the configuration; called once at start.</summary>
    public static void Configure(GameConfiguration configuration) => cipher = Keys.CreateCipher(configuration);

    public static string Encrypt(ReadOnlySpan<byte> plain, string passPhrase) => cipher.Encrypt(plain, passPhrase);

    public static string EncryptText(string text, string passPhrase) => cipher.EncryptText(text, passPhrase);

    public static string Decrypt(string cipherText, string passPhrase) => cipher.Decrypt(cipherText, passPhrase);

    internal static void ResetForTests() => cipher = Keys.CreateDefaultCipher();
}
