using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Yaftam.Platform.Store;

/// <summary>
/// Values sealed against hand edits (the coin balance): AES-GCM with the key name as associated data, stored as
/// a string under the same key of the underlying <see cref="SettingsStore"/>.
/// </summary>
/// <remarks>
/// Every write is followed by an explicit <see cref="SettingsStore.Save"/>. A value that fails its check (edited
/// by hand, copied from another key, or sealed with another build's key) is logged at error level and reads as
/// absent, so the caller's default applies; the stored text is left untouched. The key ships inside the game,
/// so this stops casual editing of the store file, not a determined reverse engineer.
/// </remarks>
public sealed class ProtectedStore
{
    const string Prefix = "p1:";
    const int NonceSize = 12, TagSize = 16;

    readonly SettingsStore store;
    readonly Log log;
    readonly byte[] key;

    public ProtectedStore(SettingsStore store, Log log, string? secret = null)
    {
        this.store = store;
        this.log = log;
        key = StoreKeySetting.DeriveKey(secret ?? StoreKeySetting.Secret());
    }

    /// <summary>Registers as the world's protected store.</summary>
    public ProtectedStore AttachTo(World world)
    {
        world.Services.Set(this);
        return this;
    }

    public int GetInt(string name, int defaultValue = 0) =>
        Open(name, StoreValueKind.Int) is { } plain ? BinaryPrimitives.ReadInt32LittleEndian(plain) : defaultValue;

    public float GetFloat(string name, float defaultValue = 0f) =>
        Open(name, StoreValueKind.Float) is { } plain ? BinaryPrimitives.ReadSingleLittleEndian(plain) : defaultValue;

    public string GetString(string name, string defaultValue = "") =>
        Open(name, StoreValueKind.String) is { } plain ? Encoding.UTF8.GetString(plain) : defaultValue;

    public void SetInt(string name, int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        Seal(name, StoreValueKind.Int, bytes);
    }

    public void SetFloat(string name, float value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(bytes, value);
        Seal(name, StoreValueKind.Float, bytes);
    }

    public void SetString(string name, string value) => Seal(name, StoreValueKind.String, Encoding.UTF8.GetBytes(value ?? ""));

    public bool HasKey(string name) => store.HasKey(name);

    public void DeleteKey(string name)
    {
        store.DeleteKey(name);
        store.Save();
    }

    void Seal(string name, StoreValueKind kind, byte[] value)
    {
        var plain = new byte[1 + value.Length];
        plain[0] = (byte)kind;
        value.CopyTo(plain, 1);
        var sealedBytes = new byte[NonceSize + TagSize + plain.Length];
        var nonce = sealedBytes.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using (var aes = new AesGcm(key, TagSize))
            aes.Encrypt(nonce, plain, sealedBytes.AsSpan(NonceSize + TagSize), sealedBytes.AsSpan(NonceSize, TagSize), Associated(name));
        store.SetString(name, Prefix + Convert.ToBase64String(sealedBytes));
        store.Save();
    }

    /// <summary>The value's bytes, or null when absent, of another kind, or failing its check.</summary>
    byte[]? Open(string name, StoreValueKind kind)
    {
        if (!store.HasKey(name)) return null;
        byte[]? plain = TryOpen(name, store.GetString(name, defaultValue: ""));
        if (plain is null || plain.Length < 1)
        {
            log.Error($"Protected setting '{name}' failed its check (edited or damaged); it reads as absent.");
            return null;
        }
        // Like the plain store, a read of another kind sees the default.
        return plain[0] == (byte)kind ? plain[1..] : null;
    }

    byte[]? TryOpen(string name, string text)
    {
        if (!text.StartsWith(Prefix, StringComparison.Ordinal)) return null;
        var bytes = new byte[(text.Length - Prefix.Length) * 3 / 4];
        if (!Convert.TryFromBase64String(text[Prefix.Length..], bytes, out int length) || length < NonceSize + TagSize)
            return null;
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
