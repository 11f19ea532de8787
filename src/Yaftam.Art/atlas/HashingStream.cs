/*
 * Bytes enter one running SHA-256 in the order they pass, and Finish returns the digest of what
 * has passed since creation or the previous Finish. Seeking is refused because skipped or repeated
 * bytes would change the digest.
 */
using System.Security.Cryptography;

namespace Yaftam.Art.Atlas;

/// <summary>Passes reads or writes through to another stream while hashing every byte (SHA-256).</summary>
internal sealed class HashingStream(Stream inner) : Stream
{
    readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

    /// <summary>
    /// Also restarts the hash, so the next digest covers only bytes passed after this call.
    /// </summary>
    public byte[] Finish() => hash.GetHashAndReset();

    public override int Read(byte[] buffer, int offset, int count)
    {
        int n = inner.Read(buffer, offset, count);
        // Only the n bytes that arrived are hashed: a read of 100 that yields 60 must not add the
        // 40 stale bytes behind them.
        hash.AppendData(buffer, offset, n);
        return n;
    }

    // Span overloads keep 16 MB page reads from going through a rented copy.
    public override int Read(Span<byte> buffer)
    {
        int n = inner.Read(buffer);
        hash.AppendData(buffer[..n]);
        return n;
    }

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        hash.AppendData(buffer);
        inner.Write(buffer);
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        hash.AppendData(buffer, offset, count);
        inner.Write(buffer, offset, count);
    }

    public override bool CanRead => inner.CanRead;
    public override bool CanSeek => false;
    public override bool CanWrite => inner.CanWrite;
    public override long Length => inner.Length;
    public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
    public override void Flush() => inner.Flush();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();

    /// <summary>
    /// Releases the hash but leaves inner open; whoever supplied it still has to close it.
    /// </summary>
    protected override void Dispose(bool disposing)
    {
        if (disposing) hash.Dispose();
        base.Dispose(disposing);
    }
}
