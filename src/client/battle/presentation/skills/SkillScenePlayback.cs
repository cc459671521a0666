using System.Collections;
using GenericObjectPool;
using Krin.Base;
using Krin.Engine.Motion;
using Krin.Engine.Rendering;
using Krin.Engine.UI;
using Krin.UI;

namespace Krin.Battle;

/// <summary>
/// What both skill managers share: a full-screen skill scene played through a screen-size picture that fades out
/// over its last tenth of a second, and the skill-name banners, shown with every other actor greyed.
/// </summary>
public abstract class SkillScenePlayback : BattleComponent
{
    public const uint InGame = 100;
    public const string SmallBanner = "skillinfo_small";
    private const double ExitSeconds = 0.1;
    private const double EndSeconds = 0.001;
    private const int SceneLights = 0;
    private const float BackgroundDimming = 0.5f;

    public enum PlayState
    {
        loading = 0,
        playing = 1,
        exiting = 2,
        unloaded = 3,
    }

    public delegate void ResLoadedCallback(Timeline? skill);

    public RawImage? image;

    [NotSaved]
    public Director? director;

    [NotSaved]
    public ResLoadedCallback? callback;

    [NotSaved]
    public RenderTexture? _sceneTexture;
    public float alphaSmooth = 10;
    public CanvasGroup? _canvasGroup;
    public TextureFormat RTFormat = TextureFormat.Rgba;
    public PlayState state;
    public Color targetColor = Color.White;
    public float pretemp = 0.7f;
    public uint skillEditorCaster = InGame;
    public SpriteAssets? backgrounds;
    public PrefabAssets? skillNamePrefabs;

    protected bool IsInGame => skillEditorCaster == InGame;

    /// <summary>Loads a scene by its path; <paramref name="func"/> hears of its timeline once it is ready.</summary>
    public void TryLoadSkill(string path, ResLoadedCallback? func)
    {
        EnsureSceneTexture(report: true);
        StopPlay();
        callback = func;
        BattleOutsideScene.instance?.LoadSkill(path, LoadComplite);
        state = PlayState.loading;
    }

    /// <summary>Plays a scene template given outright; it is ready, and <paramref name="func"/> heard, within the call.</summary>
    public void TryLoadSkill(SceneObject obj, ResLoadedCallback? func)
    {
        EnsureSceneTexture(report: false);
        if (state != PlayState.unloaded)
            StopPlay();
        callback = func;
        BattleOutsideScene.instance?.SetInfo(obj, LoadComplite);
        state = PlayState.loading;
        player?.lightController?.SwitchLight(SceneLights);
    }

    public void LoadComplite(Director? dir, Camera? cam)
    {
        if (dir is null || cam is null)
        {
            Log.Error($"[Outside Skill] Load faild!!!! camer=[{cam is not null}]，dir=[{dir is not null}]");
            return;
        }
        cam.Target = _sceneTexture;
        director = dir;
        if (callback is null)
        {
            Log.Error("回调参数缺失。");
            StopPlay();
            return;
        }
        callback(dir.Timeline);
    }

    public void BegainPlay()
    {
        if (director is null)
        {
            Log.Error("没有文件，停止播放");
            StopPlay();
            return;
        }
        director.AtEnd = TimelineEnd.Hold;
        state = PlayState.playing;
        StopAllRoutines();
        targetColor = targetColor.WithAlpha(1);
        StartRoutine(AlphaChange());
    }

    /// <summary>Plays the scene's timeline, then fades the picture out over its last tenth of a second.</summary>
    public IEnumerator AlphaChange()
    {
        yield return null;
        if (director is null)
            yield break;
        director.Enabled = true;
        director.Play();
        _canvasGroup?.Alpha = 1;
        double length = director.Timeline?.Duration ?? 0;
        double current = director.Time;
        while (length - current > ExitSeconds)
        {
            current = director.Time;
            yield return null;
        }
        state = PlayState.exiting;
        while (true)
        {
            if (length - current <= EndSeconds)
            {
                StopPlay();
                yield break;
            }
            _canvasGroup?.Alpha = (float)Math.Clamp((length - current) / ExitSeconds, 0, 1);
            current = director.Time;
            yield return null;
        }
    }

    public bool IsPlaying()
    {
        if (director is null)
        {
            Log.Error("找不到Director，跳过动画");
            return false;
        }
        return state != PlayState.unloaded;
    }

    public void StopPlay()
    {
        StopAllRoutines();
        if (director is not null)
        {
            if (director.IsAlive)
                director.Stop();
            director = null;
        }
        BattleOutsideScene.instance?.UnloadSkill();
        _canvasGroup?.Alpha = 0;
        // The picture keeps its memory between scenes; it goes back to the pool on a clear.
        state = PlayState.unloaded;
        player?.lightController?.TurnOffLight(SceneLights);
    }

    /// <summary>Greys every actor but the target and dims the background while its banner shows.</summary>
    public void SetHighLight(Role? targetRole, bool isActive)
    {
        if (player is null)
            return;
        float g = isActive ? 1 : 0;
        foreach (var role in player.roles.Values)
            if (role != targetRole && role.node?.Card is { } card)
                card.SetGrayness(g);
        float shade = 1 - BackgroundDimming * g;
        player.backgroundLoader.SetColor(new Color(shade, shade, shade, 1));
    }

    public override void Clear() => StopPlay();

    /// <summary>Shows the banner of the information under the caster's HUD or on this canvas; false when it cannot.</summary>
    protected bool ShowBanner(
        SkillNameInfo info,
        string? objectName,
        BattleSkillName.OnFinishedCallback? finished,
        BattleSkillName.OnFinishedNormalCallback? normalFinished,
        string? res
    )
    {
        string name = string.IsNullOrEmpty(objectName) ? SmallBanner : objectName;
        if (
            skillNamePrefabs?.GetPrefabByName(name) is not { } template
            || player?.GetRole(info.casterID) is not { } caster
        )
            return false;
        var parent = name == SmallBanner ? caster.node?.Hud?.Transform ?? Transform : Transform;
        var record = BattleObjectPool.GetPrefabPoolGameObject(template, PoolType.IntroductionBubble, parent);
        if (record?.gameObject.GetComponent<BattleSkillName>() is not { } banner)
            return false;
        record.gameObject.Transform.SetParent(parent, keepWorldPose: false);
        record.gameObject.Transform.LocalScale = Vector3.One;
        record.gameObject.SetActive(true);
        if (res is not null)
            banner.GetComponent<SkillOutsideRes>()?.res = res;
        (info.objectInfo, info.ui) = (record, banner);
        info.background = info.imageStr is null ? null : backgrounds?.GetSpriteByName(info.imageStr);
        banner.Init(info, finished, normalFinished);
        return true;
    }

    /// <summary>Takes the banner down and gives it back to the pool; false when none is shown.</summary>
    protected static bool TakeBannerDown(SkillNameInfo info)
    {
        if (info.ui is null || info.objectInfo is null)
            return false;
        if (info.ui.IsAlive)
            info.ui.Reset();
        BattleObjectPool.ReleasePrefabPoolGameObject(PoolType.IntroductionBubble, info.objectInfo);
        (info.objectInfo, info.ui) = (null, null);
        return true;
    }

    protected static SkillNameInfo MakeInfo(uint casterID, string name, List<Color> keyColor, string? imageName)
    {
        var info = new SkillNameInfo
        {
            casterID = casterID,
            name = name,
            imageStr = string.IsNullOrEmpty(imageName) ? null : imageName,
        };
        info.SetColor(keyColor);
        return info;
    }

    protected void HighlightOff(uint casterID)
    {
        if (player?.GetRole(casterID) is { } caster)
            SetHighLight(caster, false);
    }

    protected void ReturnSceneTexture()
    {
        _sceneTexture?.Return();
        _sceneTexture = null;
    }

    // The scene renders at the screen's size of the first load; a later resize shows only after a clear.
    private void EnsureSceneTexture(bool report)
    {
        if (_sceneTexture is not null)
            return;
        _sceneTexture = RenderTexture.Borrow(Screen.Width, Screen.Height, hasDepth: true, RTFormat);
        if (report)
            Log.Error($"Screen >>>> {Screen.Width}/{Screen.Height}");
        image?.Texture = _sceneTexture;
    }
}
