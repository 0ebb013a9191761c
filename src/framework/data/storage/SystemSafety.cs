using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.IO;
using System.Security.Cryptography;
using System.Text;

namespace Foundation;

/// <summary>DES, RSA and MD5 with text in and Base64 out.</summary>
public static class SystemSafety
{
    internal const string DecryptError = "String Decrypt By DES is error!!!! : ";

    // The plain text never follows this line: it is what the cipher is there to hide.
    private const string EncryptError = "String Encrypt By DES is error!!!! : ";
    private const int RsaKeyBits = 2048;

    private static readonly DES _desProvider = DES.Create();
    private static readonly MD5 _md5Privider = MD5.Create();

    // Not every system has key containers, so a named key pair lasts only as long as the process.
    private static readonly Dictionary<string, RSA> RsaKeys = [];

    /// <summary>DES-CBC with PKCS#7 padding. A key or vector that is not 8 bytes long raises an error.</summary>
    public static string StringEncryptByDES(string? encryptInfo, string? key, string? iv)
    {
        if (encryptInfo is null || key is null || iv is null)
        {
            EngineLog.Info(EncryptError);
            return "DES加密出错";
        }

        try
        {
            using var cipher = _desProvider.CreateEncryptor(Utf8(key), Utf8(iv));
            return EncryptInPlace(cipher, encryptInfo);
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException)
        {
            EngineLog.Info(EncryptError);
            throw;
        }
    }

    /// <summary>As <see cref="StringEncryptByDES"/>, for a text that is already in UTF-8.</summary>
    public static string Utf8EncryptByDES(ReadOnlySpan<byte> utf8, string key, string iv)
    {
        try
        {
            using var cipher = _desProvider.CreateEncryptor(Utf8(key), Utf8(iv));
            var buffer = ArrayPool<byte>.Shared.Rent(utf8.Length + cipher.OutputBlockSize);
            utf8.CopyTo(buffer);
            return EncryptInPlace(cipher, buffer, utf8.Length);
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException)
        {
            EngineLog.Info(EncryptError);
            throw;
        }
    }

    /// <summary>The plain text; Base64 that does not decrypt is logged and comes back unchanged.</summary>
    public static string StringDecryptByDES(string encryptedString, string key, string iv)
    {
        if (TryDecryptByDES(Convert.FromBase64String(encryptedString), key, iv, out var text))
            return text;
        EngineLog.Info(DecryptError + encryptedString);
        return encryptedString;
    }

    public static byte[] BytesEncryptByRSA(byte[] encryptInfo, string key) =>
        RsaKey(key).Encrypt(encryptInfo, RSAEncryptionPadding.Pkcs1);

    public static byte[] BytesDecryptByRSA(byte[] decryptInfo, string key) =>
        RsaKey(key).Decrypt(decryptInfo, RSAEncryptionPadding.Pkcs1);

    public static string StringEncryptByRSA(string encryptInfo, string key) =>
        Convert.ToBase64String(BytesEncryptByRSA(Utf8(encryptInfo), key));

    public static string StringDecryptByRSA(string decryptInfo, string key) =>
        Encoding.UTF8.GetString(BytesDecryptByRSA(Convert.FromBase64String(decryptInfo), key));

    public static byte[] BytesEncryptByMD5(byte[] encryptInfo) => _md5Privider.ComputeHash(encryptInfo);

    public static string BytesEncryptToStringByMD5(byte[] encryptInfo) =>
        Digest(nameof(BytesEncryptToStringByMD5), () => BytesEncryptByMD5(encryptInfo));

    public static string StringEncryptByMD5(string encryptInfo) => BytesEncryptToStringByMD5(Utf8(encryptInfo));

    /// <summary>The digest of a file's content; empty when there is no such file.</summary>
    public static string PathEncryptToStringByMD5(string path, int bufferSize) => !File.Exists(path)
        ? ""
        : Digest(nameof(PathEncryptToStringByMD5), () =>
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize);
            return MD5.HashData(file);
        });

    internal static bool TryDecryptByDES(byte[] bytes, string key, string iv, [NotNullWhen(true)] out string? text)
    {
        var (keyBytes, ivBytes) = (Utf8(key), Utf8(iv));
        try
        {
            // Even the empty text encrypts to a whole block, so no bytes at all are not a cipher text.
            using var cipher = _desProvider.CreateDecryptor(keyBytes, ivBytes);
            text = bytes is [] ? null : Encoding.UTF8.GetString(cipher.TransformFinalBlock(bytes, 0, bytes.Length));
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException)
        {
            text = null;
        }

        return text is not null;
    }

    // The player's goods are saved every second, also during a run, so only the result is allocated.
    private static string EncryptInPlace(ICryptoTransform cipher, string text)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetByteCount(text) + cipher.OutputBlockSize);
        return EncryptInPlace(cipher, buffer, Encoding.UTF8.GetBytes(text, buffer));
    }

    /// <summary>Encrypts the first bytes of a rented buffer, which it gives back.</summary>
    private static string EncryptInPlace(ICryptoTransform cipher, byte[] buffer, int length)
    {
        var whole = length - length % cipher.InputBlockSize;
        if (whole > 0)
            cipher.TransformBlock(buffer, 0, whole, buffer, 0);
        var last = cipher.TransformFinalBlock(buffer, whole, length - whole);
        last.CopyTo(buffer, whole);
        var encrypted = Convert.ToBase64String(buffer, 0, whole + last.Length);
        ArrayPool<byte>.Shared.Return(buffer);
        return encrypted;
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private static RSA RsaKey(string name) =>
        RsaKeys.TryGetValue(name, out var pair) ? pair : RsaKeys[name] = RSA.Create(RsaKeyBits);

    private static string Digest(string operation, Func<byte[]> compute)
    {
        try
        {
            return Convert.ToBase64String(compute());
        }
        catch (Exception error)
        {
            throw new Exception($"SystemSafety.{operation} ------>\n{error.Message}", error);
        }
    }
}
