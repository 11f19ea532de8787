namespace Yaftam.Platform.Store;

/// <summary>Another running program holds the store's folder: opening it here would make two writers of one save.</summary>
public sealed class StoreInUseException : IOException
{
    public StoreInUseException(string storePath, Exception inner)
        : base($"The settings store '{storePath}' is in use by another running copy.", inner) => StorePath = storePath;

    public string StorePath { get; }
}
