using Krin.Base;

namespace Krin.GameUp;

/// <summary>The keys of the package description that choose which marked bundles of a remote list count.</summary>
internal sealed class ListKeys(Dictionary<string, object?>? package)
{
    public string Collection { get; } = package.Text("collection_res_key") ?? "";
    public string Channel { get; } = package.Text("ch_res_key") ?? "";
    public string Resource => Collection is "" ? package.Text("res_key") ?? "" : Collection;

    /// <summary>Null for a text that is no file list.</summary>
    public hashCheck? Parse(string? text, bool byChannel = true) =>
        hashCheck.Parse(text, Resource, byChannel ? Channel : "") is { list: not null } parsed ? parsed : null;

    /// <summary>A collection of mini-games needs the list's whole text later, with no bundle filtered out.</summary>
    public void KeepText(string text, string tag, string logText)
    {
        if (Collection is not "")
        {
            AssetsUpdator.hashRemoteParseJson = text;
            AssetsUpdator.Log(logText);
        }
        AssetsUpdator.CollectionFullFiles2Info(text, tag);
    }

    /// <summary>A collection brings its own key, which replaces the one that a single mini-game has hooked.</summary>
    public void ReleaseHookedKey()
    {
        if (
            Collection is ""
            || Preferences.GetString("mgame_reskey") is not { Length: > 0 } hook
            || Preferences.GetInt(hook) != 1
        )
            return;
        Preferences.SetInt(hook, 0);
        Config.HookResKey = "";
    }
}
