namespace Yaftam.Platform.Text;

/// <summary>Picks the bidirectional algorithm: ICU when it loads, else the built-in simple one.</summary>
public static class BidiResolvers
{
    /// <param name="log">Gets a warning when ICU is unavailable.</param>
    /// <param name="icu">Builds the ICU resolver; replaceable so tests can make it fail.</param>
    public static IBidiResolver Create(Log log, Func<IBidiResolver>? icu = null)
    {
        try
        {
            return (icu ?? (() => new IcuBidiResolver(log)))();
        }
        catch (Exception e)
        {
            // Any failure to load a native library lands here (DllNotFound, EntryPointNotFound, TypeInitialization, …).
            log.Warning($"ICU bidi unavailable ({e.GetType().Name}: {e.Message}); using the simple built-in splitter, mixed Persian/Latin text may order less well.");
            return new SimpleBidiResolver();
        }
    }
}
