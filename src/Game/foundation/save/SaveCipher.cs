using System.Security.Cryptography;
using System.Text;

namespace ManureManor.Game.Foundation.Save;

/// <summary>
/// The save files' wrapping: UTF-8 text, AES-256-CBC with PKCS#7 padding under one fixed key and IV,
/// then standard Base64. Equal text always gives an equal file.
/// </summary>
public sealed class SaveCipher
{
    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    readonly byte[] key;
    readonly byte[] iv;

    public SaveCipher(byte[] key, byte[] iv)
    {
        if (key.Length != 32) throw new ArgumentException($"the save key must be 32 bytes, not {key.Length}");
        if (iv.Length != 16) throw new ArgumentException($"the save IV must be 16 bytes, not {iv.Length}");
        this.key = (byte[])key.Clone();
        this.iv = (byte[])iv.Clone();
    }

    public string Encrypt(string text)
    {
        using var aes = Create();
        var cipher = aes.EncryptCbc(utf8.GetBytes(text), iv, PaddingMode.PKCS7);
        return Convert.ToBase64String(cipher);
    }

    /// <summary>Reverses <see cref="Encrypt"/>; throws on bad Base64, a wrong key or bad padding.</summary>
    public string Decrypt(string fileText)
    {
        using var aes = Create();
        var plain = aes.DecryptCbc(Convert.FromBase64String(fileText), iv, PaddingMode.PKCS7);
        return utf8.GetString(plain);
    }

    Aes Create()
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
