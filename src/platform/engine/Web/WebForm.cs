/*
 * Records each part as a deferred step and replays the steps, in the order added, into a new
 * multipart container whenever Encode runs. The bytes and the content type it returns belong
 * together, since the header names the boundary that separates the parts.
 */
namespace Krin.Engine;

/// <summary>The fields and files of a multipart form.</summary>
public sealed class WebForm
{
    private const string RawBytes = "application/octet-stream";

    private readonly List<Action<MultipartFormDataContent>> parts = [];

    public WebForm AddField(string name, string value)
    {
        parts.Add(form => form.Add(new StringContent(value), name));
        return this;
    }

    public WebForm AddFile(string name, byte[] content, string fileName, string contentType = RawBytes)
    {
        // The array and the content type are read only in Encode, so a malformed type throws
        // there.
        parts.Add(form =>
            form.Add(new ByteArrayContent(content) { Headers = { ContentType = new(contentType) } }, name, fileName)
        );
        return this;
    }

    internal (byte[] Body, string ContentType) Encode()
    {
        using var form = new MultipartFormDataContent();
        parts.ForEach(add => add(form));
        using var body = new MemoryStream();
        form.CopyTo(body, null, CancellationToken.None);
        return (body.ToArray(), form.Headers.ContentType!.ToString());
    }
}
