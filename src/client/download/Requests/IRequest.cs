namespace Krin.Base;

/// <summary>The kinds of one-shot GET request; the names appear in tracking events.</summary>
public enum EMHTTP_METHOD
{
    EMHTTP_METHOD_WWW,
    EMHTTP_METHOD_HTTPWEB,
    EHHTTP_METHOD_ENGINEWEB,
    EHHTTP_METHOD_ENGINEWEB_TIMEOUT,
    EMHTTP_MAX,
}

/// <summary>One GET request that reports to a response handler.</summary>
public interface IRequest
{
    /// <param name="timeout">Seconds; negative for the kind's default.</param>
    bool Request(EMHTTP_METHOD requestType, string strFileUrl, HTTP_Response_Handler handler, int timeout);

    /// <summary>Completes the handler, once, and frees the transport.</summary>
    void Release();

    float GetProgress();
}
