namespace Yaftam.Platform.Text;

/// <summary>
/// A bidi resolver made on a worker thread, so loading ICU (a native library found by probing, then its first
/// call) overlaps the rest of the start instead of delaying it. The first paragraph to order waits for it.
/// </summary>
/// <remarks>Used from one thread once made, like any resolver; only the making happens elsewhere.</remarks>
public sealed class BackgroundBidiResolver : IBidiResolver, IDisposable
{
    readonly Task<IBidiResolver> making;

    /// <param name="make">Makes the real resolver; <see cref="BidiResolvers.Create"/> never throws, so neither does this.</param>
    public BackgroundBidiResolver(Func<IBidiResolver> make) => making = Task.Run(make);

    /// <summary>The resolver, waiting for it if it is still being made.</summary>
    public IBidiResolver Resolver => making.GetAwaiter().GetResult();

    public string Name => Resolver.Name;

    public byte[] ResolveLevels(string paragraph, ParagraphDirection direction, out byte paragraphLevel) =>
        Resolver.ResolveLevels(paragraph, direction, out paragraphLevel);

    public void Dispose()
    {
        if (Resolver is IDisposable disposable) disposable.Dispose();
    }
}
