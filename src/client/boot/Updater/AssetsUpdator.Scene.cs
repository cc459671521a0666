using System.Collections;
using Krin.Base;
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.GameUp;

// What runs beside the update: the fonts and the picture of scene 0, and the country code.
public partial class AssetsUpdator
{
    private const string BackgroundPath = "StartupCanvas/Bg/Model/UILoginBg/imgLoginBg";
    private const string CountryServicePath = "/ip/api/ips/selfcountry";
    private const int CountryServiceTimeout = 3;

    /// <summary>The country service's answer; empty until it has come.</summary>
    public static string ISOReqStr = "";

    private static Dictionary<string, Font>? fontWithinSceneDict;

    /// <summary>A build without a country service asks nobody.</summary>
    public string ISOUrl = BuildSettings.CountryService is "" ? "" : BuildSettings.CountryService + CountryServicePath;

    public static Font? GetSceneFont(string? fontName) => fontWithinSceneDict?.GetValueOrDefault(fontName ?? "");

    /// <summary>Keeps the fonts that scene 0 carries, for the scripts to use after it is gone.</summary>
    public void FindAllFontInScene()
    {
        var labels = Scenes.Find("FontsRegistered")?.GetComponentsInChildren<Label>(includeInactive: true);
        if (labels is null or [])
        {
            LogWarning(
                labels is null ? "[LAUNCH]The scene has no FontsRegistered" : "[LAUNCH]FontsRegistered holds 0 texts"
            );
            return;
        }
        fontWithinSceneDict ??= [];
        foreach (var label in labels)
        {
            if (label.Font is not { } font)
            {
                Log("[LAUNCH]Font is null " + label.Name);
                continue;
            }
            var isKnown = fontWithinSceneDict.TryGetValue(font.Name, out var known);
            Log(
                isKnown
                    ? $"[LAUNCH]Refresh font {font.Name}-{ReferenceEquals(known, font)}"
                    : "[LAUNCH]Add font " + font.Name
            );
            fontWithinSceneDict[font.Name] = font;
        }
    }

    public void StartConnectTest(string url1, string url2)
    {
        var probe = Scenes.Find("/ConnectTest");
        probe?.KeepAcrossScenes();
        probe?.GetComponent<Script.ConnectTest>()?.SendRequest(url1, url2);
    }

    /// <summary>A channel's package may bring its own picture, which then covers the built-in one.</summary>
    private static IEnumerator loadStreamingAssetsBg()
    {
        var path = Path.Join(Application.StreamingFolder, BuildSettings.StartUpPicture);
        if (!File.Exists(path))
            yield break;
        using var picture = WebCall.Get(path).Send();
        yield return picture;
        if (!picture.Succeeded)
            LogError(picture.Error);
        else if (
            Scenes.Find(BackgroundPath)?.GetComponent<RawImage>() is { } image
            && new Texture() is var texture
            && texture.LoadImage(picture.Bytes)
        )
            (image.Texture, image.Enabled) = (texture, true);
    }

    private IEnumerator ReqISOCode()
    {
        if (ISOUrl is "")
            yield break;
        TrackStep("assetsUpdator_ReqISOCode_start");
        var sentAt = Time.RealElapsed;
        using var request = WebCall.Get(ISOUrl, CountryServiceTimeout).Send();
        Log($"ReqISOCode sent at {Time.Now:T}");
        yield return request;
        if (request.Succeeded)
        {
            ISOReqStr = request.Text;
            Log($"ReqISOCode ISOReqStr:{ISOReqStr} {Time.Now:T} {Time.RealElapsed - sentAt}");
        }
        else
        {
            Log("ReqISOCode Error :" + request.Error);
        }
        TrackStep("assetsUpdator_ReqISOCode_end", new() { ["step"] = request.Succeeded ? "1" : "2" });
    }
}
