using System.Buffers;
using System.Text;

namespace Quorrel.Client.Session.Http;

/// <summary>Reads the body of a response no further than a ceiling. Past it, the body counts as damaged.</summary>
internal static class CappedBody
{
    private const int ChunkLength = 81920;

    /// <summary>Copies the body to a stream.</summary>
    /// <param name="body">The response's body.</param>
    /// <param name="target">Where the body goes.</param>
    /// <param name="ceiling">The most bytes that the body may have.</param>
    /// <param name="address">The address that answered, named in the error.</param>
    /// <param name="cancellation">Ends the copy.</param>
    /// <exception cref="InvalidDataException">The body is, or says it will be, longer than the ceiling.</exception>
    public static async Task CopyAsync(
        HttpContent body, Stream target, long ceiling, Uri? address, CancellationToken cancellation)
    {
        if (body.Headers.ContentLength > ceiling)
        {
            throw PastCeiling(address, ceiling);
        }

        byte[] chunk = ArrayPool<byte>.Shared.Rent(ChunkLength);
        try
        {
            await using Stream source = await body.ReadAsStreamAsync(cancellation);
            long total = 0;
            for (int count; (count = await source.ReadAsync(chunk, cancellation)) > 0;)
            {
                total += count;
                if (total > ceiling)
                {
                    throw PastCeiling(address, ceiling);
                }

                await target.WriteAsync(chunk.AsMemory(0, count), cancellation);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    /// <summary>
    /// Reads the body as text: in the given encoding, or else in the character set that the body names, or in UTF-8.
    /// A byte order mark overrides either.
    /// </summary>
    /// <exception cref="InvalidDataException">The body is, or says it will be, longer than the ceiling.</exception>
    public static async Task<string> ReadTextAsync(
        HttpContent body, long ceiling, Uri? address, CancellationToken cancellation, Encoding? encoding = null)
    {
        using var bytes = new MemoryStream();
        await CopyAsync(body, bytes, ceiling, address, cancellation);
        bytes.Position = 0;
        using var reader =
            new StreamReader(bytes, encoding ?? EncodingOf(body), detectEncodingFromByteOrderMarks: true);
        return await reader.ReadToEndAsync(cancellation);
    }

    private static Encoding EncodingOf(HttpContent body)
    {
        try
        {
            return body.Headers.ContentType?.CharSet is { Length: > 0 } name
                ? Encoding.GetEncoding(name.Trim('"'))
                : Encoding.UTF8;
        }
        catch (ArgumentException)
        {
            return Encoding.UTF8;
        }
    }

    // Named without its query, which may carry a credential.
    private static InvalidDataException PastCeiling(Uri? address, long ceiling) => new(
        $"The answer from {address?.GetLeftPart(UriPartial.Path)} passes its ceiling of {ceiling} bytes.");
}
