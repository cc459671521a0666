namespace Krin.Engine.UI;

/// <summary>An installed type family. Characters it lacks come from the fallback families.</summary>
public sealed class Font : Asset
{
    public const string DefaultFamily = "Roboto";

    public string Family { get; set; } = DefaultFamily;

    /// <summary>Has the installed families read on a worker now, so that the first text does not wait for them.</summary>
    public static Task PrepareInBackground() => Typefaces.PrepareInBackground();
}
