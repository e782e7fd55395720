using System.Security.Cryptography;
using System.Text;

namespace Coastborne.Game.Core.Saves;

/// <summary>
/// AES-128-CBC with zero padding under a key derived from the caller's pass phrase (PBKDF2-HMAC-SHA1,
/// 1000 rounds, fixed salt and initialisation vector), written as Base64. Stateless and thread-safe.
/// </summary>
public sealed class TextCipher
{
    public const int KeySizeBits = 128;
    public const int Iterations = 1000;
    private const int BlockSize = 16;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly byte[] salt;
    private readonly byte[] initVector;

    public TextCipher(string salt, string initVector)
    {
        this.salt = Utf8.GetBytes(salt);
        this.initVector = Utf8.GetBytes(initVector);
        if (this.initVector.Length != BlockSize)
            throw new ArgumentException($"The initialisation vector must be {BlockSize} UTF-8 bytes, not {this.initVector.Length}.", nameof(initVector));
        if (this.salt.Length < 8)
            throw new ArgumentException("The salt must be at least 8 UTF-8 bytes.", nameof(salt));
    }

    public string Encrypt(ReadOnlySpan<byte> plain, string passPhrase)
    {
        if (plain.IsEmpty) return string.Empty;
        using var aes = CreateAes(passPhrase);
        return Convert.ToBase64String(aes.EncryptCbc(plain, initVector, PaddingMode.Zeros));
    }

    public string EncryptText(string text, string passPhrase) => Encrypt(Utf8.GetBytes(text), passPhrase);

    /// <summary>The length of what <see cref="Encrypt"/> returns for <paramref name="plainLength"/> bytes.</summary>
    public static int Base64Length(int plainLength) => (RoundUpToBlocks(plainLength) + 2) / 3 * 4;

    /// <summary>
    /// Writes what <see cref="Encrypt"/> returns, as ASCII bytes, to the start of <paramref name="destination"/>
    /// (at least <see cref="Base64Length"/> long), with no string or array between.
    /// </summary>
    public void EncryptToBase64(ReadOnlySpan<byte> plain, string passPhrase, Span<byte> destination)
    {
        if (plain.IsEmpty) return;
        using var aes = CreateAes(passPhrase);
        int cipherLength = aes.EncryptCbc(plain, initVector, destination, PaddingMode.Zeros);
        // Base64 grows the bytes in place from the back, so the cipher needs no buffer of its own.
        if (System.Buffers.Text.Base64.EncodeToUtf8InPlace(destination, cipherLength, out _) != System.Buffers.OperationStatus.Done)
            throw new ArgumentException("The destination is too short for the Base64 text.", nameof(destination));
    }

    private static int RoundUpToBlocks(int length) => (length + BlockSize - 1) / BlockSize * BlockSize;

    /// <summary>The plain text; a wrong pass phrase gives garbage, not an error. Throws on text that is not Base64 of whole blocks.</summary>
    public string Decrypt(string cipherText, string passPhrase) => Utf8.GetString(DecryptToBytes(cipherText, passPhrase));

    /// <summary>The deciphered bytes without the trailing zero padding, for callers that decode them strictly.</summary>
    public byte[] DecryptToBytes(string cipherText, string passPhrase)
    {
        byte[] cipherBytes = Convert.FromBase64String(cipherText);
        if (cipherBytes.Length == 0) return cipherBytes;
        if (cipherBytes.Length % BlockSize != 0)
            throw new CryptographicException($"Cipher text of {cipherBytes.Length} bytes is not a whole number of {BlockSize}-byte blocks.");
        using var aes = CreateAes(passPhrase);
        byte[] plain = aes.DecryptCbc(cipherBytes, initVector, PaddingMode.None);
        int length = plain.Length;
        while (length > 0 && plain[length - 1] == 0) length--;
        return length == plain.Length ? plain : plain[..length];
    }

    private Aes CreateAes(string passPhrase)
    {
        var aes = Aes.Create();
        aes.Key = Rfc2898DeriveBytes.Pbkdf2(Utf8.GetBytes(passPhrase), salt, Iterations, HashAlgorithmName.SHA1, KeySizeBits / 8);
        return aes;
    }
}
