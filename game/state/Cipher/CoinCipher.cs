using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Numbo.Game.State.Serialization;
using Numbo.Platform.Input;

namespace Numbo.Game.State.Cipher;

/// <summary>
/// Hides the coin balance in the save file so it cannot be edited by hand: AES-256 in CBC mode with PKCS#7
/// padding, the key and the initialisation vector taken as the ASCII bytes of their texts, and the cipher text
/// written as Base64. The vector is the same for every value, so the same number always gives the same text;
/// this keeps casual edits out, it is not a secret store.
/// </summary>
public sealed class CoinCipher
{
    public const int KeyLength = 32;
    public const int IvLength = 16;

    readonly string _key;
    readonly string _iv;
    readonly ISaveLog _log;
    readonly Aes? _aes;

    public CoinCipher(string key, string iv, ISaveLog? log = null)
    {
        _key = key ?? "";
        _iv = iv ?? "";
        _log = log ?? NullSaveLog.Instance;
        if (!IsValidText(_key, KeyLength)) _log.Warn("key must be 32 chars");
        if (!IsValidText(_iv, IvLength)) _log.Warn("iv must be 16 chars");
        if (IsValidText(_key, KeyLength) && IsValidText(_iv, IvLength))
        {
            _aes = Aes.Create();
            _aes.Key = Encoding.ASCII.GetBytes(_key);
        }
    }

    /// <summary>
    /// Loads the system's cipher library and readies AES once, with a throwaway key, so the first save read on
    /// the way to the first picture does not wait for it (about 25 ms on Linux).
    /// </summary>
    public static void WarmUp()
    {
        using var aes = Aes.Create();
        aes.Key = new byte[KeyLength];
        aes.DecryptCbc(aes.EncryptCbc(new byte[1], new byte[IvLength], PaddingMode.PKCS7), new byte[IvLength], PaddingMode.PKCS7);
    }

    /// <summary>
    /// False when the key or the vector has the wrong length. Such a cipher writes nothing (coins would be stored
    /// under a key that the next start could not read) and reads nothing.
    /// </summary>
    public bool IsUsable => _aes != null;

    /// <summary>The Base64 cipher text of the ASCII text; "" when the cipher is not usable or the text is not ASCII.</summary>
    public string Encrypt(string inputData)
    {
        if (_aes == null || !Ascii.IsValid(inputData)) return "";
        var cipher = _aes.EncryptCbc(Encoding.ASCII.GetBytes(inputData), Encoding.ASCII.GetBytes(_iv), PaddingMode.PKCS7);
        return Convert.ToBase64String(cipher);
    }

    public string Encrypt(int intData) => Encrypt(intData.ToString(CultureInfo.InvariantCulture));

    /// <summary>The plain text, or "" with a warning when the input is not Base64 or does not decipher.</summary>
    public string Decrypt(string inputData) => TryDecrypt(inputData, out var plain) ? plain : "";

    /// <summary>0 for an empty input; otherwise the deciphered decimal number, or 0 when it is none.</summary>
    public int DecryptInt(string inputData) => TryDecryptInt(inputData, out var value) ? value : 0;

    /// <summary>Whether the input holds a number under this key; an empty input holds none but is not an error.</summary>
    public bool TryDecryptInt(string? inputData, out int value)
    {
        value = 0;
        if (string.IsNullOrEmpty(inputData)) return false;
        if (!TryDecrypt(inputData, out var plain)) return false;
        if (int.TryParse(plain, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)) return true;
        _log.Info("failed to decrypt input:" + inputData);
        return false;
    }

    bool TryDecrypt(string inputData, out string plain)
    {
        plain = "";
        try
        {
            if (_aes == null) throw new CryptographicException("unusable cipher");
            var bytes = _aes.DecryptCbc(Convert.FromBase64String(inputData ?? ""), Encoding.ASCII.GetBytes(_iv), PaddingMode.PKCS7);
            if (!Ascii.IsValid(bytes)) throw new CryptographicException("not ASCII");
            plain = Encoding.ASCII.GetString(bytes);
            return true;
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            _log.Info("failed to decrypt input:" + inputData);
            return false;
        }
    }

    static bool IsValidText(string text, int length) => text.Length == length && Ascii.IsValid(text);
}
