namespace Yaftam.Platform.Store;

/// <summary>
/// What opening a damaged store saved: <see cref="Kept"/> values copied into a fresh file, <see cref="Lost"/>
/// values that could not be read (none when the damage hid how many there were), and where the damaged file was kept.
/// </summary>
public sealed record StoreRepair(int Kept, int? Lost, string DamagedCopy);

/// <summary>How hard <see cref="SettingsStore.Open(string?, Log, StoreRetry?)"/> tries before it gives up on the file.</summary>
/// <param name="Attempts">Opens tried before the store runs in memory.</param>
/// <param name="Pause">Wait between two of them.</param>
/// <param name="ReachEvery">While in memory (or while commits fail), how often the file is tried again.</param>
public sealed record StoreRetry(int Attempts, TimeSpan Pause, TimeSpan ReachEvery)
{
    public static readonly StoreRetry Default = new(4, TimeSpan.FromMilliseconds(250), TimeSpan.FromSeconds(5));
}
