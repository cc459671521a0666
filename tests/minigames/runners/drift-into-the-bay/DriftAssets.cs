/*
 * Answers a path with the language table, the root template or a scene template, and with null
 * when none matches. Templates are built on first request and kept in a static dictionary, so
 * later callers share the same instance, while the table is read anew on every call.
 */
using Krin.Content.DriftIntoTheBay;
using ZuvazIvez;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The game's assets straight from its content, by the paths that the entry asks for.</summary>
internal static class DriftAssets
{
    private static readonly Dictionary<string, Template> Made = [];

    public static EngineObject? Of(string path)
    {
        if (Made.TryGetValue(path, out var made))
            return made;
        if (path == TinyStaticData.TinyLang.GetAbPath(ZuvazIvezEnter.TextsFolder))
            return Texts();
        if (path == ZuvazIvezEnter.RootPath)
            return Made[path] = DriftIntoTheBayContent.Root();
        // Without a match this yields index 0, just like the first scene, hence the second
        // comparison below.
        int scene = ZuvazIvezEnter
            .SceneStarts.Index()
            .FirstOrDefault(each => ZuvazIvezEnter.ScenePath(each.Item) == path)
            .Index;
        return ZuvazIvezEnter.ScenePath(ZuvazIvezEnter.SceneStarts[scene]) == path
            ? Made[path] = DriftIntoTheBayContent.Scene(scene + 1)
            : null;
    }

    /// <summary>The game's language table, as its content files it.</summary>
    private static TextAsset Texts()
    {
        using var stream = typeof(DriftIntoTheBayContent).Assembly.GetManifestResourceStream("lang.csv")!;
        using var reader = new StreamReader(stream);
        return new TextAsset(reader.ReadToEnd());
    }
}
