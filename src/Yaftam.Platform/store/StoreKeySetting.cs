using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Yaftam.Platform.Store;

/// <summary>
/// The secret behind the protected settings: the build setting <c>YaftamStoreKey</c> (assembly metadata),
/// overridden at run time by the environment variable <c>YAFTAM_STORE_KEY</c>. Never logged.
/// </summary>
public static class StoreKeySetting
{
    public const string MetadataName = "YaftamStoreKey";
    public const string EnvironmentVariable = "YAFTAM_STORE_KEY";

    /// <summary>The configured secret; throws when the build carries none (a broken build, not bad input).</summary>
    public static string Secret() =>
        Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } fromEnv ? fromEnv :
        typeof(StoreKeySetting).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == MetadataName)?.Value is { Length: > 0 } fromBuild ? fromBuild :
        throw new InvalidOperationException($"The build has no {MetadataName} setting.");

    /// <summary>A 256-bit AES key stretched from <paramref name="secret"/>.</summary>
    public static byte[] DeriveKey(string secret) => HKDF.DeriveKey(
        HashAlgorithmName.SHA256,
        Encoding.UTF8.GetBytes(secret),
        32,
        salt: Encoding.UTF8.GetBytes("yaftam settings store"),
        info: Encoding.UTF8.GetBytes("protected values v1"));
}
