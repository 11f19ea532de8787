using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Yaftam.Platform.Store;

/// <summary>
/// The secret behind the protected settings: the build setting <c>YaftamStoreKey</c> (assembly metadata),
/// overridden at run time by the environment variable <c>YAFTAM_STORE_KEY</c>; and the keys of earlier releases,
/// <c>YaftamStoreEarlierKeys</c> (comma-separated; <c>YAFTAM_STORE_EARLIER_KEYS</c> at run time), so a release with a
/// new key still opens the values its players sealed before. Never logged.
/// </summary>
public static class StoreKeySetting
{
    public const string MetadataName = "YaftamStoreKey";
    public const string EnvironmentVariable = "YAFTAM_STORE_KEY";
    public const string EarlierMetadataName = "YaftamStoreEarlierKeys";
    public const string EarlierEnvironmentVariable = "YAFTAM_STORE_EARLIER_KEYS";

    /// <summary>The configured secret; throws when the build carries none (a broken build, not bad input).</summary>
    public static string Secret() =>
        Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } fromEnv ? fromEnv :
        Metadata(MetadataName) is { Length: > 0 } fromBuild ? fromBuild :
        throw new InvalidOperationException($"The build has no {MetadataName} setting.");

    /// <summary>The earlier releases' secrets, newest first as listed; empty when the build lists none.</summary>
    public static IReadOnlyList<string> EarlierSecrets()
    {
        string listed = Environment.GetEnvironmentVariable(EarlierEnvironmentVariable) is { Length: > 0 } fromEnv ? fromEnv :
            Metadata(EarlierMetadataName) ?? "";
        return listed.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    static string? Metadata(string name) => typeof(StoreKeySetting).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .FirstOrDefault(a => a.Key == name)?.Value;

    /// <summary>A 256-bit AES key stretched from <paramref name="secret"/>.</summary>
    public static byte[] DeriveKey(string secret) => HKDF.DeriveKey(
        HashAlgorithmName.SHA256,
        Encoding.UTF8.GetBytes(secret),
        32,
        salt: Encoding.UTF8.GetBytes("yaftam settings store"),
        info: Encoding.UTF8.GetBytes("protected values v1"));
}
