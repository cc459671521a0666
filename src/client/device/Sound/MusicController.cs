using Krin.Base;
using Krin.Engine.Audio;

namespace Krin.Script;

/// <summary>
/// Plays all that the main game hears outside battles, each kind on a source of its own. Every clip is a bundle,
/// named by a folder, an id and an extension.
/// </summary>
[Patchable]
[Requires(typeof(SoundListener))]
public sealed partial class MusicController : Component
{
    private const string Mp3 = ".mp3";

    public static SoundMixer? mixer;

    /// <summary>The source of the music.</summary>
    public static SoundSource? AS;
    public static SoundSource? uiAudio;
    public static SoundSource? uiFxAudio;
    public static SoundSource? heroAudio;

    /// <summary>The source of the ambient loop.</summary>
    public static SoundSource? BGS;
    public static string basePath = "art/sound/bgm/";
    public static string uiPath = "art/sound/ui/";
    public static string heroPath = "art/sound/hero/";

    /// <summary>Kept for the scripts.</summary>
    public static int recordeBGMID;

    /// <summary>A UI sound that the scripts have loaded, to be released with this component.</summary>
    public static int uiSoundID;

    private static readonly Dictionary<int, StuClipAsset> mDict = [];

    public static string BasePath
    {
        get => basePath;
        set => basePath = value;
    }

    public static string UiPath
    {
        get => uiPath;
        set => uiPath = value;
    }

    public static string HeroPath
    {
        get => heroPath;
        set => heroPath = value;
    }

    /// <summary>Loads a clip and holds it under its id until <see cref="UnloadAudioAsset"/>. The first request for an id fixes its bundle.</summary>
    public static void LoadAudioAndCallback(string basePath, int id, Action<object?>? callback, string postFix = Mp3)
    {
        StuClipAsset entry = mDict.GetValueOrDefault(id, new StuClipAsset(basePath + id + postFix, Loads: 0));
        mDict[id] = entry with { Loads = entry.Loads + 1 };
        AssetLoader.LoadAssetAsync(entry.abName, null, asset => callback?.Invoke(asset));
    }

    public static void UnloadAudioAsset(int id)
    {
        if (!mDict.Remove(id, out StuClipAsset entry))
            return;
        for (int i = 0; i < entry.Loads; i++)
            AssetLoader.UnloadAssetBundle(entry.abName, false);
    }

    public static void UnloadAudioAssetByDetail(int id, string path, string postFix = Mp3) =>
        AssetLoader.UnloadAssetBundle(path + id + postFix, false);

    protected override void OnFirstFrame()
    {
        mixer = SoundEngine.Instance?.mixer;
        uiAudio = AddSource("Master/UI");
        AS = AddSource("Master/BGM");
        BGS = AddSource("Master/SFX/BGS");
        uiFxAudio = AddSource("Master/SFX");
        heroAudio = AddSource("Master/SFX/CV");
        BGS.Loop = true;
        Owner.KeepAcrossScenes();
    }

    protected override void OnFrame() => Fade();

    protected override void OnDestroy()
    {
        ReleaseMusic();
        foreach (SoundSlot slot in new[] { UiSlot, EffectSlot, VoiceSlot, AmbientSlot })
            slot.Stop();
        if (uiSoundID != 0)
            UnloadAudioAssetByDetail(uiSoundID, uiPath);
        uiSoundID = 0;
    }

    private SoundSource AddSource(string group)
    {
        var source = Owner.AddComponent<SoundSource>();
        source.Output = mixer?.FindGroup(group);
        return source;
    }

    /// <summary>A clip's bundle, and how many references to it the table holds.</summary>
    private readonly record struct StuClipAsset(string abName, int Loads);
}
