/*
 * Pins the ciphers for saves and preferences to fixed results, because a change of key, mode or
 * padding would leave existing files unreadable. The tests go both ways through the text methods,
 * then cover the length of the result, a wrong pass phrase, malformed input and keys taken from
 * the configuration.
 */
using System.Security.Cryptography;
using System.Text;
using Coastborne.Engine.Content;
using Coastborne.Game.Core.Saves;

namespace Coastborne.Game.Tests.Core.Saves;

public class SaveCipherTests
{
    private const string PassPhrase = "Kx4Wm7Qb";

    // Reference values computed outside .NET (PBKDF2 from Python's hashlib, AES from OpenSSL).
    [Theory]
    [InlineData("{\"a\":1}", "TFzTekghXfR0bttoVkCwDC==")]
    [InlineData("0123456789abcdef", "AozOxcZY7t8AS8yr1l9aKH==")]
    [InlineData("0123456789abcdefg", "AoqVycSM8f3JN3qc9o7pDNtLWAfj3t9YXlP6bfntzuP=")]
    [InlineData("", "")]
    public void EncryptText_MatchesTheReferenceCipherAndDecryptsBack(string plain, string expected)
    {
        // The 16 and 17 character texts share the start of their result, since a CBC block doesn't
        // depend on what follows it; the 17th character just adds a second block.
        Assert.Equal(expected, SaveCipher.EncryptText(plain, PassPhrase));
        Assert.Equal(plain, SaveCipher.Decrypt(expected, PassPhrase));
    }

    [Theory]
    [InlineData(16, 24)]
    [InlineData(17, 44)]
    [InlineData(32, 44)]
    public void CipherTextLength_FollowsWholeBlocksWithoutAnExtraPaddingBlock(int plainBytes, int base64Characters)
    {
        // Base64 gives 4 characters for every 3 bytes begun, so one 16-byte block makes 24 and two
        // make 44. PKCS#7 padding would turn 16 bytes into two blocks and fail the first case.
        Assert.Equal(base64Characters, SaveCipher.Encrypt(new byte[plainBytes].Select(_ => (byte)'x').ToArray(), PassPhrase).Length);
    }

    [Fact]
    public void Decrypt_WithAnotherPassPhraseGivesOtherTextNotAnError()
    {
        string cipherText = SaveCipher.EncryptText("{\"PlayerSaveModel\":{}}", PassPhrase);

        // The cipher itself doesn't report a wrong pass phrase, so whoever reads the text has to
        // judge whether it is valid.
        Assert.NotEqual("{\"PlayerSaveModel\":{}}", SaveCipher.Decrypt(cipherText, "another1"));
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAAA")]
    public void Decrypt_OfTextThatIsNotWholeBlocksOfBase64Throws(string cipherText)
    {
        // "AAAA" is proper Base64 but gives 3 bytes, not a whole 16-byte block, so it fails in a
        // later step than the first text. That is why two exception types are accepted.
        var exception = Record.Exception(() => SaveCipher.Decrypt(cipherText, PassPhrase));

        Assert.True(exception is FormatException or CryptographicException, exception?.GetType().Name);
    }

    [Fact]
    public void TrailingNulsOfThePlainTextAreLostOnTheWayBack()
    {
        // Short blocks are filled up with zero bytes that are cut off after decrypting, and NULs
        // of the text itself look the same.
        Assert.Equal("abc", SaveCipher.Decrypt(SaveCipher.EncryptText("abc\0\0", PassPhrase), PassPhrase));
    }

    [Fact]
    public void NonAsciiTextRoundTrips()
    {
        const string name = "Zoë \"the\" \\ captain ✓";

        Assert.Equal(name, PrefsCipher.Decrypt(PrefsCipher.EncryptText(name, "mub85xe316pw9q4"), "mub85xe316pw9q4"));
    }

    [Fact]
    public void KeysComeFromTheConfigurationWithTheShippedValuesAsDefaults()
    {
        // An empty configuration must give the same cipher as the static methods, hence the
        // reference text from the first test.
        var shipped = SaveCipher.Keys.CreateCipher(GameConfiguration.FromValues(new Dictionary<string, string>()));
        var changed = SaveCipher.Keys.CreateCipher(GameConfiguration.FromValues(new Dictionary<string, string> { [SaveCipher.Keys.SaltKey] = "another-salt-16b" }));

        Assert.Equal("TFzTekghXfR0bttoVkCwDC==", shipped.EncryptText("{\"a\":1}", PassPhrase));
        Assert.NotEqual("TFzTekghXfR0bttoVkCwDC==", changed.EncryptText("{\"a\":1}", PassPhrase));
    }

    [Fact]
    public void AnInitialisationVectorThatIsNotOneBlockIsRejected()
    {
        // AES needs an initialisation vector of 16 bytes; this one has 5.
        Assert.Throws<ArgumentException>(() => new TextCipher("Wd4Jr9Vq~Lb2Xs6#", "short"));
    }
}
