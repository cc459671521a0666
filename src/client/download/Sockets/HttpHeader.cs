using System.Text;

namespace Krin.Base.SocketDownload;

/// <summary>The fields of an answer's head that decide whether its body is taken.</summary>
[Patchable]
public class HttpHeader
{
    public long ResponseStatusCode;
    public string? Location;
    public bool IsGzip;
    public string? ContentType;
    public string? Charset;
    public long ContentLength;
    public bool HasContentLength;
    public string? ContentRange;
    public bool IsChunk;
    public StringBuilder? Cookies;

    /// <summary>Accepts the answer for the task, setting its size and real start, or says why not.</summary>
    internal WEB_REQ_CODE Accept(Task task)
    {
        if (ResponseStatusCode is not (200 or 206))
            return WEB_REQ_CODE.HttpError;
        if (IsGzip)
            return WEB_REQ_CODE.NotSupportGzip;
        if (IsChunk)
            return WEB_REQ_CODE.NotSupportChunk;
        if (!string.IsNullOrEmpty(Location))
            return WEB_REQ_CODE.NotSupportRedirection;
        // Without a length, a body that was cut could not be told from a whole one.
        if (!HasContentLength || ContentLength < 0)
            return WEB_REQ_CODE.HeadError;

        task.Size = ContentLength;
        task.StartPos = ResumableFile.BodyOffset(ResponseStatusCode, ContentRange, task.StartPos);
        return WEB_REQ_CODE.Success;
    }
}
