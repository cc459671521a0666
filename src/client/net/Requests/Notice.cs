using System.Collections;

namespace Krin.Script;

/// <summary>Fetches JSON texts for the scripts. A request runs on the main loop, so that it outlives this component.</summary>
[Patchable]
public class Notice : Component
{
    public readonly Dictionary<int, UrlItem> requestList = [];

    [NotSaved]
    public int requestIndex;

    /// <summary>Calls back once with the text, which is empty when no answer came.</summary>
    public void GetJson(string? url, LuaFunction callback)
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.Error("url为空");
            return;
        }
        requestList[++requestIndex] = new UrlItem(url, callback.Invoke, callback);
        Component runner = MainLoop.Instance != null ? MainLoop.Instance : this;
        runner.StartRoutine(ReqGetJson(requestIndex));
    }

    public IEnumerator ReqGetJson(int index)
    {
        if (!requestList.TryGetValue(index, out var item))
            yield break;
        using var call = WebCall.Get(item.url);
        yield return call.Send();
        requestList.Remove(index);
        using (item.luaGetJsonCallback)
            item.reqGetJsonAction(call.Text);
    }

    public sealed record UrlItem(string url, Action<string> reqGetJsonAction, LuaFunction luaGetJsonCallback);
}
