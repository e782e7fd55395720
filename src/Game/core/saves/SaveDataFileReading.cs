using System.Security.Cryptography;
using System.Text;

namespace Coastborne.Game.Core.Saves;

/// <summary>
/// Reading one module: the bytes of both data files are taken on the main thread, deciphered anywhere
/// (the current file first, the other only when the current one fails), and concluded on the main thread.
/// </summary>
internal sealed class SaveDataFileReading
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private SaveDataFileReading(SaveFileSlot slot, SaveDataFile current, SaveDataFile other, bool hasModeFile)
    {
        Slot = slot;
        DataWritesAtStart = slot.DataWrites;
        Current = current;
        Other = other;
        HasModeFile = hasModeFile;
    }

    public SaveFileSlot Slot { get; }

    /// <summary>The slot's write count when the bytes were taken; a write in between makes the conclusions stale.</summary>
    public int DataWritesAtStart { get; }

    public SaveDataFile Current { get; }

    public SaveDataFile Other { get; }

    public bool HasModeFile { get; }

    public SaveDataFile? ReadFile { get; private set; }

    public string Text { get; private set; } = string.Empty;

    public static SaveDataFileReading Take(SaveFileSlot slot, ISaveFileSystem files) =>
        new(slot, SaveDataFile.Take(slot.CurrentFile, files), SaveDataFile.Take(slot.OtherFile, files), files.Exists(slot.ModeFile));

    /// <summary>Deciphers and checks; touches only this reading, so it may run on a worker.</summary>
    public void Decipher(TextCipher cipher, string passPhrase, Func<string, bool>? isValidContent)
    {
        foreach (var file in new[] { Current, Other })
        {
            if (!file.Exists) continue;
            if (file.TryDecipher(cipher, passPhrase, isValidContent, out string text))
            {
                ReadFile = file;
                Text = text;
                return;
            }
        }
    }

    private static bool TryDecodeStrict(byte[] bytes, out string text)
    {
        try
        {
            text = StrictUtf8.GetString(bytes);
            return true;
        }
        catch (DecoderFallbackException)
        {
            text = string.Empty;
            return false;
        }
    }

    /// <summary>One data file as read from the disk, and what went wrong with it.</summary>
    internal sealed class SaveDataFile
    {
        public const int ReadAttempts = 3;
        private static readonly TimeSpan RetryDelay = TimeSpan.FromMilliseconds(40);

        private SaveDataFile(string path, bool exists, byte[]? bytes, string failure)
        {
            Path = path;
            Exists = exists;
            Bytes = bytes;
            Failure = failure;
        }

        public string Path { get; }

        public bool Exists { get; }

        public byte[]? Bytes { get; }

        /// <summary>Why the file did not read; empty while it is fine or untried.</summary>
        public string Failure { get; private set; }

        /// <summary>True when the file was there but could not be read off the disk (rather than being damaged).</summary>
        public bool IsDiskError => Exists && Bytes is null;

        /// <summary>Reads the file, trying again a few times when the disk refuses: a passing lock or I/O error is not damage.</summary>
        public static SaveDataFile Take(string path, ISaveFileSystem files)
        {
            for (int attempt = 1; ; attempt++)
            {
                if (!files.Exists(path)) return new SaveDataFile(path, false, null, string.Empty);
                try
                {
                    return new SaveDataFile(path, true, files.ReadAllBytes(path), string.Empty);
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                {
                    if (attempt >= ReadAttempts) return new SaveDataFile(path, true, null, $"{exception.Message} (tried {ReadAttempts} times)");
                    Thread.Sleep(RetryDelay * attempt);
                }
            }
        }

        public bool TryDecipher(TextCipher cipher, string passPhrase, Func<string, bool>? isValidContent, out string text)
        {
            text = string.Empty;
            if (Bytes is null) return false;
            if (!SaveRecord.TryRead(Bytes, out string cipherText, out string recordError))
            {
                Failure = recordError;
                return false;
            }
            byte[] plain;
            try
            {
                plain = cipher.DecryptToBytes(cipherText, passPhrase);
            }
            catch (Exception exception) when (exception is FormatException or CryptographicException)
            {
                Failure = $"it does not decipher ({exception.Message})";
                return false;
            }
            if (!TryDecodeStrict(plain, out text) || !IsValid(isValidContent, text))
            {
                text = string.Empty;
                if (Failure.Length == 0) Failure = "it does not decipher to a valid document";
                return false;
            }
            return true;
        }

        // The owner's check may say why the document does not fit its model; that goes into the log with the file.
        private bool IsValid(Func<string, bool>? isValidContent, string text)
        {
            if (isValidContent is null) return true;
            try
            {
                return isValidContent(text);
            }
            catch (SaveModelException exception)
            {
                Failure = $"it does not fit the save model at {exception.Message}";
                return false;
            }
        }
    }
}
