/*
 * Wraps the platform's MD5 and AES for byte arrays and turns bytes into hex text and back. Both
 * AES methods validate their arguments with Check and take a configured cipher from Create, which
 * they dispose when done.
 */
using System.Security.Cryptography;
using System.Text;

namespace Vellmark.Game.Core;

/// <summary>MD5, AES (128-bit block, CBC, PKCS#7; the caller's key and initialisation vector) and hex helpers of the platform library.</summary>
public static class Crypto
{
    /// <summary>
    /// Characters outside ASCII are encoded as '?' before hashing. The result is 32 lowercase hex
    /// digits.
    /// </summary>
    public static string md5(string data) => md5bytes(Encoding.ASCII.GetBytes(data));

    public static string md5bytes(byte[] data) => ByteArrayToHexString(md5bytesHash(data));

    public static byte[] md5bytesHash(byte[] data) => MD5.HashData(data);

    public static byte[] encryptAES(byte[] data, byte[] key, byte[] iv)
    {
        Check(data, key, iv);
        using Aes aes = Create(key, iv);
        // Padding always adds 1 to 16 bytes, so 15 bytes of input give 16 and 16 give 32.
        return aes.EncryptCbc(data, iv, PaddingMode.PKCS7);
    }

    public static byte[] decryptAES(byte[] data, int index, int count, byte[] key, byte[] iv)
    {
        Check(data, key, iv);
        using Aes aes = Create(key, iv);
        using ICryptoTransform decryptor = aes.CreateDecryptor();
        // Only the count bytes from index are decrypted, so the ciphertext can sit inside a larger
        // buffer.
        using var input = new MemoryStream(data, index, count, writable: false);
        using var crypto = new CryptoStream(input, decryptor, CryptoStreamMode.Read);
        using var output = new MemoryStream();
        var buffer = new byte[1024];
        int read;
        while ((read = crypto.Read(buffer, 0, buffer.Length)) > 0) output.Write(buffer, 0, read);
        return output.ToArray();
    }

    /// <summary>length / 2 bytes, two hex digits each (a final odd digit is ignored).</summary>
    public static byte[] HexStringToByte(string hexString)
    {
        var bytes = new byte[hexString.Length / 2];
        // "0aff" gives the bytes 10 and 255, and "abc" gives only 171. A character that is not a
        // hex digit throws FormatException.
        for (int i = 0; i < bytes.Length; i++) bytes[i] = Convert.ToByte(hexString.Substring(i * 2, 2), 16);
        return bytes;
    }

    public static string ByteArrayToHexString(byte[] ba) => Convert.ToHexStringLower(ba);

    private static Aes Create(byte[] key, byte[] iv)
    {
        Aes aes = Aes.Create();
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        aes.Key = key;
        aes.IV = iv;
        return aes;
    }

    private static void Check(byte[] data, byte[] key, byte[] iv)
    {
        // Empty arrays are rejected with the same exception as null ones.
        if (data == null || data.Length == 0) throw new ArgumentNullException(nameof(data));
        if (key == null || key.Length == 0) throw new ArgumentNullException(nameof(key));
        if (iv == null || iv.Length == 0) throw new ArgumentNullException(nameof(iv));
    }
}
