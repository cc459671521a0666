using System.Collections.Immutable;
using static VodiveVirovaMiniGame.GameConfig;

namespace VodiveVirovaMiniGame;

/// <summary>
/// The entry of an untangle game, which its variant names: it loads the game's template, starts the level on it and
/// talks to the play over the code bus. A win leaves the state at PLAYING, the host learning the outcome from "Finish";
/// a close leaves it at FINISH.
/// </summary>
public abstract class UntangleEntry<TSelf> : MiniGameEntry<TSelf, UntangleOpening>, ICodeReceiver, IUntangleHost
    where TSelf : UntangleEntry<TSelf>, new()
{
    private static readonly ImmutableArray<int> Results =
    [
        (int)VodiveVirovaEnter_MsgCode.GAME_SUCCESS,
        (int)VodiveVirovaEnter_MsgCode.GAME_FAIL,
        (int)VodiveVirovaEnter_MsgCode.GAME_CLOSE,
    ];

    /// <summary>The host's time settings, under which the game's are laid at each opening and which come back at the close.</summary>
    public EngineEngineTime startEngineEngineTime => EngineEngineTime.Of(HostSettings);

    public abstract UntangleVariant Variant { get; }

    public SceneObject? vodiveVirovaInstance => gameObj;

    public GAME_STATE curGameState => state;

    /// <summary>The code bus of the opening in play, on which the entry and the play talk.</summary>
    public CodeBus Codes => Now.Codes;

    protected override EntryStyle Style =>
        new()
        {
            Pause = PauseKind.StateOnly,
            Close = CloseReport.Never,
            WinState = GAME_STATE.PLAYING,
            ClosedState = GAME_STATE.FINISH,
            RootGoesAtFrameEnd = true,
        };

    /// <summary>The time settings that the game plays with.</summary>
    public sealed record EngineEngineTime(
        float fixedDeltaTime,
        float maximumDeltaTime,
        float timeScale,
        float maximumParticleDeltaTime
    )
    {
        public static EngineEngineTime Of(EngineSettings settings) =>
            new(settings.FixedStep, settings.MaxDelta, settings.TimeScale, settings.MaxParticleDelta);

        public static EngineEngineTime Game { get; } = new(0.02f, 0.3333333f, 1, 0.03f);

        /// <summary>The settings with these times in place of theirs.</summary>
        public EngineSettings Over(EngineSettings settings) =>
            settings with
            {
                FixedStep = fixedDeltaTime,
                MaxDelta = maximumDeltaTime,
                TimeScale = timeScale,
                MaxParticleDelta = maximumParticleDeltaTime,
            };
    }

    protected override EngineSettings PlaysUnder(EngineSettings host) => EngineEngineTime.Game.Over(host);

    protected override void OnOpen()
    {
        Log.Info("VodiveVirovaEnter:Open");
        FileManager.UseStore(NetGetter, NetSetter);
        Codes.Send((int)VodiveVirovaEnter_MsgCode.STAGE_OPEM);
        Load<Template>(Variant.TemplatePath, Enter);
        foreach (var code in Results)
            Codes.Register(code, this);
    }

    private void Enter(Template template)
    {
        Log.Info("VodiveVirovaEnter:loader");
        var root = SpawnRoot(template);
        if (Variant.KeptAcrossScenes)
            root.KeepAcrossScenes();
        var game = root.GetComponentInChildren<VodiveVirovaGame>();
        if (game is null)
        {
            GiveUp("its template has no play controller");
            return;
        }
        game.Begin(Variant, this);
        game.LoginInToGame(LevelId, BeginPlay);
    }

    protected override object[] VerdictValues(bool won) => [0, won, won ? 100 : 0];

    protected override void OnReset() => Codes.Send((int)VodiveVirovaEnter_MsgCode.STAGE_RESET);

    protected override void OnPause() => Codes.Send((int)VodiveVirovaEnter_MsgCode.STAGE_PAUSE);

    /// <summary>The play hears of the host's order to lose after the host has had its answer; it leaves the board as it is.</summary>
    protected override void OnFail() => Codes.Send((int)VodiveVirovaEnter_MsgCode.STAGE_FAIL);

    protected override void OnResume() => Codes.Send((int)VodiveVirovaEnter_MsgCode.STAGE_RESUME);

    protected override void OnClose()
    {
        Codes.Send((int)VodiveVirovaEnter_MsgCode.STAGE_CLOSE);
        foreach (var code in Results)
            Codes.Unregister(code, this);
    }

    public void OnExcute(int code, object? context)
    {
        switch ((VodiveVirovaEnter_MsgCode)code)
        {
            case VodiveVirovaEnter_MsgCode.GAME_SUCCESS:
                Finish();
                break;
            case VodiveVirovaEnter_MsgCode.GAME_FAIL when context is string reason:
                Lose(reason);
                break;
            case VodiveVirovaEnter_MsgCode.GAME_FAIL:
                Lose();
                break;
            case VodiveVirovaEnter_MsgCode.GAME_CLOSE:
                // A host that hears "Close" from the game takes it as closed, so the game goes with it.
                ReportClose();
                Close();
                break;
        }
    }

    /// <summary>
    /// A level's text: one that the editor wrote into the data folder, else the packaged one; none when neither is there.
    /// </summary>
    public void LoadLevelText(int level, Action<string?> then)
    {
        if (Variant.IsLevelWritten(level))
            then(Variant.ReadWrittenLevel(level));
        else
            TryLoad<TextAsset>(Variant.LevelPath(level), text => then(text?.Text));
    }

    /// <summary>Plays one of the variant's sounds when it arrives.</summary>
    public void LoadSound(string name, Action<SoundClip> then) =>
        TryLoad<SoundClip>(
            Variant.SoundPath(name),
            clip =>
            {
                if (clip is not null)
                    then(clip);
            }
        );

    public void LoadTemplate(string path, Action<Template> then) =>
        TryLoad<Template>(
            path,
            template =>
            {
                if (template is not null)
                    then(template);
                else
                    Log.Error($"There is no template at '{path}'.");
            }
        );

    public void PlayEffect(SoundClip clip, bool stopPrevious) =>
        (gameObj?.GetComponentInChildren<AudioManager>()?.sfxSubscriber)?.SFXPlayOneShot(clip, stopPrevious);
}

/// <summary>The untangle game with plain plugs, as the host opens it.</summary>
public sealed class VodiveVirovaEnter : UntangleEntry<VodiveVirovaEnter>
{
    public override UntangleVariant Variant => UntangleVariant.Ropes;

    /// <summary>The plain board plays at the frame rate that it is made for from the opening on; the doll board does not.</summary>
    protected override EngineSettings PlaysUnder(EngineSettings host) =>
        base.PlaysUnder(host) with
        {
            FrameRate = GameManager.FrameRate,
        };
}

/// <summary>What one opening of an untangle game holds: the code bus on which its entry and its play talk.</summary>
public sealed class UntangleOpening : Opening
{
    public readonly CodeBus Codes = new();
}
