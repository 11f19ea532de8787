/*
 * Each read hands RandomAccess an explicit offset, so the place in the file is kept by the stream
 * object and not by the handle; several streams over one handle each keep their own position.
 */
using Microsoft.Win32.SafeHandles;

namespace Yaftam.Art.Atlas;

/// <summary>Reads a file through a handle it does not own, so closing the stream leaves the handle open for later reads.</summary>
internal sealed class HandleReadStream(SafeFileHandle handle) : Stream
{
    long position;

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        // Can be fewer bytes than the buffer holds, and 0 at the end of the file, so the position
        // advances by n.
        int n = RandomAccess.Read(handle, buffer, position);
        position += n;
        return n;
    }

    public override bool CanRead => true;
    public override bool CanSeek => true;
    public override bool CanWrite => false;
    public override long Length => RandomAccess.GetLength(handle);
    public override long Position { get => position; set => position = value; }
    public override void Flush() { }
    /// <summary>
    /// From the end, offset is normally negative: -8 in a 100-byte file gives position 92.
    /// </summary>
    public override long Seek(long offset, SeekOrigin origin) => position = origin switch
    {
        SeekOrigin.Begin => offset,
        SeekOrigin.Current => position + offset,
        _ => Length + offset,
    };
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
