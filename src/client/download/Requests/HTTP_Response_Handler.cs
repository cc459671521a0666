namespace Krin.Base;

/// <summary>Hears what happens to an <see cref="IRequest"/>, possibly on a worker thread.</summary>
public interface HTTP_Response_Handler
{
    /// <summary>The whole body or, without content, a notice that the announced length has arrived.</summary>
    void OnResponse(byte[]? pContent, uint dwLen, string url);

    void OnError(uint dwError, string err, string url);

    void OnLocation(string new_url, string url);

    /// <summary>One block or, without data, a progress report.</summary>
    bool OnDataStream(byte[]? pData, uint dwLen, float fProgress, string url);

    EMHTTP_METHOD GetCurrentHttpMethod();

    string GetDesc();

    void ReceiveDownloadLength(long length, string? contentType, string url);

    /// <summary>Called before the request starts; the first element is the request.</summary>
    void Init(object[]? args);

    /// <summary>The request has ended, well or not.</summary>
    void CompleteTask();
}
