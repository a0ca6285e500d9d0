namespace Liftshot.Server.Web;

/// <summary>Reads a request body up to a limit, refusing a larger one without reading it all.</summary>
public static class BoundedBody
{
    /// <summary>The body's bytes; null when it is over <paramref name="limit"/> (declared or actual).</summary>
    public static async Task<byte[]?> ReadAsync(HttpRequest request, int limit, CancellationToken cancel)
    {
        if (request.ContentLength > limit)
        {
            return null;
        }
        using var buffer = new MemoryStream((int)Math.Clamp(request.ContentLength ?? 4096, 0, limit));
        var chunk = new byte[16384];
        int read;
        try
        {
            while ((read = await request.Body.ReadAsync(chunk, cancel)) > 0)
            {
                if (buffer.Length + read > limit)
                {
                    return null;
                }
                buffer.Write(chunk, 0, read);
            }
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            // A chunked body declares no length: the server's own cap stops it mid-way.
            return null;
        }
        return buffer.ToArray();
    }
}
