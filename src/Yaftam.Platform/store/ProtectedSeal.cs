using System.Security.Cryptography;
using System.Text;

namespace Yaftam.Platform.Store;

/// <summary>
/// The cipher behind <see cref="ProtectedStore"/>: AES-GCM with the row's key name as associated data, written as
/// "p1:" and the base64 of nonce, tag and sealed bytes. Seals with the current key; opens with it or any earlier one.
/// </summary>
sealed class ProtectedSeal
{
    const string Prefix = "p1:";
    const int NonceSize = 12, TagSize = 16;

    readonly byte[] current;
    readonly byte[][] earlier;

    public ProtectedSeal(string secret, IEnumerable<string> earlierSecrets)
    {
        current = StoreKeySetting.DeriveKey(secret);
        earlier = earlierSecrets.Where(s => s != secret).Distinct().Select(StoreKeySetting.DeriveKey).ToArray();
    }

    public string Seal(string name, byte[] plain)
    {
        var sealedBytes = new byte[NonceSize + TagSize + plain.Length];
        var nonce = sealedBytes.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using (var aes = new AesGcm(current, TagSize))
            aes.Encrypt(nonce, plain, sealedBytes.AsSpan(NonceSize + TagSize), sealedBytes.AsSpan(NonceSize, TagSize), Associated(name));
        return Prefix + Convert.ToBase64String(sealedBytes);
    }

    /// <summary>The sealed bytes, or null when no key opens them; <paramref name="byEarlierKey"/> says which kind of key did.</summary>
    public byte[]? Open(string name, string text, out bool byEarlierKey)
    {
        byEarlierKey = false;
        if (!text.StartsWith(Prefix, StringComparison.Ordinal)) return null;
        var bytes = new byte[(text.Length - Prefix.Length) * 3 / 4];
        if (!Convert.TryFromBase64String(text[Prefix.Length..], bytes, out int length) || length < NonceSize + TagSize)
            return null;
        if (TryOpen(current, name, bytes, length) is { } plain) return plain;
        foreach (var key in earlier)
        {
            if (TryOpen(key, name, bytes, length) is not { } old) continue;
            byEarlierKey = true;
            return old;
        }
        return null;
    }

    static byte[]? TryOpen(byte[] key, string name, byte[] bytes, int length)
    {
        var plain = new byte[length - NonceSize - TagSize];
        try
        {
            using var aes = new AesGcm(key, TagSize);
            aes.Decrypt(bytes.AsSpan(0, NonceSize), bytes.AsSpan(NonceSize + TagSize, plain.Length),
                bytes.AsSpan(NonceSize, TagSize), plain, Associated(name));
            return plain;
        }
        catch (AuthenticationTagMismatchException)
        {
            return null;
        }
    }

    static byte[] Associated(string name) => Encoding.UTF8.GetBytes(name);
}
