/*
 * Downloads a list of paths and then each listed file as text, keeps them in a table, and
 * registers a lookup in that table as a Lua loader. LuaManager waits for this coroutine before it
 * adds its own loader.
 */
using System.Collections;
using System.Text;
using Krin.Base;

namespace Krin.Script;

/// <summary>For developers: serves modules from their own web server, ahead of those of the script bundle.</summary>
internal static class CopyFileLoader
{
    public static IEnumerator Install()
    {
        var root = Preferences.GetString("CopyFileServer");
        if (!BuildSettings.DeveloperFacilities || root == "")
            yield break;

        using var list = WebCall.Get(root + "/CopyFileList.txt");
        yield return list.Send();
        if (!list.Succeeded)
            yield break;

        // Keys drop folder and extension, so "ui/shop.lua" becomes "shop" and a later path with
        // the same name replaces it. A failed download is left out.
        Dictionary<string, byte[]> modules = [];
        foreach (var path in list.Text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            using var file = WebCall.Get($"{root}/{path}");
            yield return file.Send();
            if (file.Succeeded)
                modules[Path.GetFileNameWithoutExtension(path)] = Encoding.UTF8.GetBytes(file.Text);
        }
        LuaEnvironment.LuaEnv?.AddLoader((ref name) => modules.GetValueOrDefault(name));
    }
}
