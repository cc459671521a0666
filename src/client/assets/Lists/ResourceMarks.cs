/*
 * Narrows a file list to the resource sets in use. Filter takes the effective keys from
 * SelectedKeys, turns them into marks through key2mark, and removes from list the bundles that
 * mark2list gives for the remaining marks. The two hook methods let device preferences alter the
 * keys and record their choice in Config.
 */
namespace Krin.Base;

/// <summary>Drops from a file list the optional resource sets that this device has not selected.</summary>
internal static class ResourceMarks
{
    private const string DefaultKey = "allmarks";

    public static void Filter(hashCheck files, string?[] keys)
    {
        if (files.key2mark is not { } marksOfKey)
            return;

        // A key without marks stands for a mark of its own name. With key2mark a: [m1], b: [m1,
        // m2] and the key a, only m2 is dropped.
        var selected = SelectedKeys(marksOfKey.Keys, keys)
            .SelectMany(key => marksOfKey.GetValueOrDefault(key) is { Length: > 0 } marks ? marks : [key]);
        foreach (var dropped in marksOfKey.Values.SelectMany(marks => marks).Except(selected))
        {
            foreach (var bundle in files.mark2list?.GetValueOrDefault(dropped) ?? [])
                files.list?.Remove(bundle);
        }
    }

    private static List<string> SelectedKeys(ICollection<string> known, string?[] given)
    {
        var hasChannel = given.Length > 1;
        var primary = given.FirstOrDefault() is { Length: > 0 } first ? first : DefaultKey;
        // A hooked resource key replaces the primary one, while a hooked channel key joins the
        // given ones. Without hooks, "" and "x" give allmarks and x.
        List<string> keys = [HookedResourceKey(known, primary, hasChannel) ?? primary];
        if (hasChannel && HookedChannelKey(known) is { } channel)
            keys.Add(channel);
        keys.AddRange(given.Skip(1).OfType<string>().Where(key => key.Length > 0));
        return keys;
    }

    private static string? HookedResourceKey(ICollection<string> known, string primary, bool hasChannel)
    {
        if (known.FirstOrDefault(key => IsChosen("mgame_" + key)) is not { } hooked)
            return null;

        if (hasChannel)
            hooked.print("hook res_key", primary, "to", hooked);
        else
            hooked.PrintError("hook res_key", primary, "to", hooked);
        return Config.HookResKey = hooked;
    }

    private static string? HookedChannelKey(ICollection<string> known)
    {
        if (known.FirstOrDefault(key => Config.IsChResName(key) && IsChosen("ch_res_" + key)) is not { } hooked)
            return null;

        hooked.print("hook ch_res_key", Config.HookChResKey, "to", hooked);
        return Config.HookChResKey = hooked;
    }

    private static bool IsChosen(string preference) => Preferences.GetInt(preference) == 1;
}
