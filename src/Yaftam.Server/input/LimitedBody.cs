namespace Yaftam.Server.Input;

/// <summary>Reads a request body of at most a given size, so an oversized body is refused before it is parsed.</summary>
public static class LimitedBody
{
    public static async Task<byte[]> ReadAsync(HttpRequest request, int limit, CancellationToken cancel)
    {
        if (request.ContentLength > limit) throw new Refusal($"body over {limit} bytes");
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await request.Body.ReadAsync(chunk, cancel)) > 0)
        {
            if (buffer.Length + read > limit) throw new Refusal($"body over {limit} bytes");
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }
}
