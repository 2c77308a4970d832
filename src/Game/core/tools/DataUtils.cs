using System.Security.Cryptography;
using System.Text;

namespace GubboRun.Game;

/// <summary>Byte arrays, random texts, digests and numbers as text.</summary>
public static partial class DataUtils
{
    public const string chars = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    const int SaltLength = 8;

    public static void reverse<T>(ref T[] arr, int offset, int len)
    {
        if (len > 1)
            Array.Reverse(arr, offset, len);
    }

    /// <summary>Drops the first bytes of a receive buffer, moving the rest to its start and zeroing what they leave behind.</summary>
    public static void cutDataFromArrayStart(ref byte[] arr, int count, int dataLeft)
    {
        Array.Copy(arr, count, arr, 0, dataLeft);
        var firstStale = Math.Max(count, dataLeft);
        Array.Clear(arr, firstStale, count + dataLeft - firstStale);
    }

    public static bool arraysMatch(byte[] arr1, byte[] arr2) => arr1.AsSpan().SequenceEqual(arr2);

    /// <summary>Masks with a repeating key. It hides nothing from anyone who looks.</summary>
    public static byte[] encrypt_XOR(byte[] input, byte[] key)
    {
        byte[] output = [.. input];
        encrypt_XOR_noAlloc(ref output, key);
        return output;
    }

    public static void encrypt_XOR_noAlloc(ref byte[] inout, byte[] key)
    {
        for (var i = 0; i < inout.Length; i++)
            inout[i] ^= key[i % key.Length];
    }

    /// <summary>Exponents below 1 count as 1.</summary>
    public static long IntPow(long a, long b)
    {
        var result = a;
        for (; b > 1; b--)
            result *= a;

        return result;
    }

    /// <summary>Account passwords and salts are made of these, so they do not come from the game's predictable generator.</summary>
    public static string randomString(int len) => RandomNumberGenerator.GetString(chars, len);

    public static void randomString(ref char[] arr, int len) => RandomNumberGenerator.GetItems(chars, arr.AsSpan(0, len));

    public static string base64HashedSalted(string pass, out string salt)
    {
        salt = randomString(SaltLength);
        return base64Hashed(pass + salt);
    }

    public static string base64Hashed(string pass) => base64Hashed(Encoding.UTF8.GetBytes(pass));

    public static string base64Hashed(byte[] data) => Convert.ToBase64String(SHA512.HashData(data));
}
