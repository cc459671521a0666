using System.Collections;
using System.Text;
using Krin.Base;
using Krin.Engine.Rendering;

namespace Krin.Script;

/// <summary>One-off requests for the scripts. Each comes as a call that starts it and as its bare routine.</summary>
[Patchable]
public class HTTPReq : Component
{
    [NotSaved]
    public Dictionary<string, Sprite> downSpriteDic = [];

    [NotSaved]
    public Dictionary<string, Texture> downRawImageDic = [];

    public void RequestRecord(string url, LuaFunction? callback) => StartRoutine(Req(url, callback));

    public void RequestRecord_Raw(string url, LuaFunction? callback) => StartRoutine(Req_Raw(url, callback));

    public void RequestRecord_Timeout(string url, int timeout, LuaFunction? callback) =>
        StartRoutine(Req_Timeout(url, timeout, callback));

    public void RequestFriendsRecords(string url, string[] roleids, LuaFunction? callback) =>
        StartRoutine(ReqPost(url, roleids, callback));

    public void HttpPostJson(string url, string jsonData, LuaFunction? callback) =>
        StartRoutine(PostJson(url, jsonData, callback));

    public void DownLoadImage(string url, LuaFunction? callback) => StartRoutine(DownSprite(url, callback));

    public void DownLoadRawImage(string? url, LuaFunction? callback) => StartRoutine(DownRawImage(url, callback));

    public Routine StartEngineCoroutine(IWait asyncOperation, LuaFunction? callback) =>
        StartRoutine(CorotineHandler(asyncOperation, callback));

    /// <summary>Calls back with the text, which is empty when no answer came.</summary>
    public IEnumerator Req(string url, LuaFunction? callback)
    {
        using var www = new WWW(url);
        yield return www;
        if (!string.IsNullOrEmpty(www.error))
            Log.Info(url + www.error);
        callback?.Invoke(Encoding.UTF8.GetString(www.bytes));
    }

    /// <summary>Calls back with the bytes and whether the request failed.</summary>
    public IEnumerator Req_Raw(string url, LuaFunction? callback)
    {
        using var www = new WWW(url);
        yield return www;
        bool failed = !string.IsNullOrEmpty(www.error);
        if (failed)
            Log.Error(url + www.error);
        callback?.Invoke(www.bytes, failed);
    }

    /// <summary>Calls back with the text, the error if any, and the bytes. A time-out of 0 is none.</summary>
    public IEnumerator Req_Timeout(string url, int timeout, LuaFunction? callback) =>
        Exchange(WebCall.Get(url, timeout), callback);

    /// <summary>Posts the ids as a JSON array, and calls back with the text.</summary>
    public IEnumerator ReqPost(string url, string[] roleids, LuaFunction? callback)
    {
        using var call = WebCall.Post(
            url,
            System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(roleids),
            "application/json"
        );
        yield return call.Send();
        if (!call.Succeeded)
            Log.Info(url + call.Error);
        callback?.Invoke(call.Text);
    }

    /// <summary>Calls back with the text, the error if any, and the bytes.</summary>
    public IEnumerator PostJson(string url, string jsonData, LuaFunction? callback) =>
        Exchange(WebCall.Post(url, Encoding.UTF8.GetBytes(jsonData), "application/json;charset=utf-8"), callback);

    /// <summary>Calls back with the sprite, or with nil when there is no picture.</summary>
    public IEnumerator DownSprite(string url, LuaFunction? callback)
    {
        if (!downSpriteDic.TryGetValue(url, out var sprite))
        {
            using var www = new WWW(url);
            yield return www;
            if (string.IsNullOrEmpty(www.error) && Decode(www.bytes) is { } texture)
                downSpriteDic[url] = sprite = new Sprite(texture);
        }
        callback?.Invoke(sprite);
    }

    /// <summary>Calls back with the texture, or with nil when there is no picture.</summary>
    public IEnumerator DownRawImage(string? url, LuaFunction? callback)
    {
        Texture? texture = null;
        if (url is null)
            LogRawImageError("url=null");
        else if (!downRawImageDic.TryGetValue(url, out texture))
        {
            using var call = WebCall.Get(url);
            yield return call.Send();
            texture = call.Succeeded ? Decode(call.Bytes) : null;
            if (texture is null)
                LogRawImageError(call.Error ?? "Texture2D tex=null");
            else
                downRawImageDic[url] = texture;
        }
        if (callback is null)
            LogRawImageError("callback=null");
        callback?.Invoke(texture);
    }

    public IEnumerator CorotineHandler(IWait asyncOperation, LuaFunction? callback)
    {
        yield return asyncOperation;
        try
        {
            callback?.Invoke();
        }
        catch (LuaException error)
        {
            Log.Fault("CorotineHandler exception:" + error.Message, error);
        }
    }

    private static IEnumerator Exchange(WebCall call, LuaFunction? callback)
    {
        using (call)
        {
            yield return call.Send();
            callback?.Invoke(call.Text, call.Error, call.Bytes);
        }
    }

    private static Texture? Decode(byte[] file) =>
        new Texture() is var texture && texture.LoadImage(file) ? texture : null;

    private static void LogRawImageError(string reason) => Log.Error("DownRawImage Error:" + reason);
}
