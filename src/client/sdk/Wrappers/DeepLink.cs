namespace Krin.Sdk;

/// <summary>The links with which the game was opened, in the order of their arrival.</summary>
public static class DeepLink
{
    private static readonly List<string> deeplinkSet = [];

    public static void AddDeepLink(string deeplink) => deeplinkSet.Add(deeplink);

    /// <summary>The list itself, which later links join.</summary>
    public static List<string> GetDeepLink() => deeplinkSet;
}
