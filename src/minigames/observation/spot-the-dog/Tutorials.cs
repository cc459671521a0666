namespace RovOzodiDododared;

/// <summary>The prop introduction of a level's second round: the prop's panel, then its button, then the round.</summary>
public abstract class PropTutorialBase : Component, IUseEvents, IDogLevelPart
{
    private DogLevel? level;

    public abstract void RegisterAllEvents();

    public void UnRegisterAllEvents() { }

    public void Join(DogLevel level)
    {
        this.level = level;
        RegisterAllEvents();
    }

    protected DogPlay Play => level!.Play;

    protected void IntroduceProp() => StartRoutine(PropIntroduction());

    protected TypeEventSystem Bus => Play.MainEventSystem;

    private IEnumerator PropIntroduction()
    {
        Bus.Send<GameUIPropTutorialStartEvent>();
        Bus.Send<RemoveWrongDogClickFuncEvent>();
        yield return Wait.Seconds(Play.UITutorialWaitTimePre);
        Bus.Send(new UIPropButtonAvailabilitySetEvent { Availaiblity = true });
        yield return Wait.Seconds(Play.UITutorialWaitTimeAf);
        Bus.Send<ReAddDogClickFuncEvent>();
        Bus.Send<StartCounterEvent>();
    }

    /// <summary>Registers a handler that removes itself once it has run.</summary>
    protected void Once<T>(Action<T> handler)
    {
        IUnRegister? registration = null;
        registration = Bus.Register<T>(e =>
            {
                registration?.UnRegister();
                handler(e);
            })
            .UnRegisterWhenGameObjectDestroyed(this);
    }
}

/// <summary>Level 1: a finger on the correct dog in the first round, which has no time limit; the freeze prop in the second.</summary>
public sealed class GameFirstLevelTutorial : PropTutorialBase
{
    public Template? Finger;

    private SceneObject? finger;

    public override void RegisterAllEvents()
    {
        Once<GameTutorialFirstLevelStartEvent>(_ => PointAtCorrectDog());
        Once<GameTutorialFirstLevelEndEvent>(_ =>
        {
            Log.Info("结束第一关的教程");
            finger?.SetActive(false);
        });
        Bus.Register<GameTutorialFirstLevelRound2StartEvent>(_ => IntroduceProp())
            .UnRegisterWhenGameObjectDestroyed(this);
    }

    private void PointAtCorrectDog()
    {
        Log.Info("开始第一关的教程");
        if (Finger is null)
            return;
        finger = Finger.Instantiate(Transform);
        finger.SetActive(true);
        Bus.Send<RemoveWrongDogClickFuncEvent>();
        Bus.Send(new AddHandToCorrectDogEvent { Hand = finger.Transform });
        Bus.Send<ReAddDogClickFuncEvent>();
    }
}

/// <summary>Levels 2 and 3: the first round without props, the level's prop in the second.</summary>
public sealed class GameRestLevelTutorial : PropTutorialBase
{
    public override void RegisterAllEvents()
    {
        Once<GameTutorialRestLevelStartEvent>(_ =>
        {
            Log.Info("开始第二或第三关的教程");
            Bus.Send<ReAddDogClickFuncEvent>();
            Bus.Send<StartCounterEvent>();
        });
        Bus.Register<GameTutorialRestLevelRound2StartEvent>(_ => IntroduceProp())
            .UnRegisterWhenGameObjectDestroyed(this);
        Once<GameTutorialRestLevelEndEvent>(_ => { });
    }
}

/// <summary>Plays the introduction of the prop that the level brings, with its description.</summary>
public sealed class GameUITutorial : Component, IUseEvents, IDogLevelPart
{
    private DogLevel? level;

    private DogPlay Play => level!.Play;

    public SceneObject? PropAnimeFreeze;
    public SceneObject? PropAnimeErase;
    public SceneObject? PropAnimeResetTimer;

    public void RegisterAllEvents() =>
        Play
            .MainEventSystem.Register<GameUIPropTutorialStartEvent>(_ => Introduce())
            .UnRegisterWhenGameObjectDestroyed(this);

    public void UnRegisterAllEvents() { }

    public void Join(DogLevel level)
    {
        this.level = level;
        RegisterAllEvents();
    }

    private void Introduce()
    {
        var (panel, text) = Play.LevelIndex switch
        {
            1 => (PropAnimeFreeze, Play.Texts.PropDescFreeze),
            2 => (PropAnimeErase, Play.Texts.PropDescErase),
            3 => (PropAnimeResetTimer, Play.Texts.PropDescResetTimer),
            _ => (null, null),
        };
        if (text is null)
            return;
        if (
            panel is { IsActive: true }
            && panel.GetComponentInChildren<ClipPlayer>(includeInactive: true) is { } player
        )
            player.Play("Anime");
        if (PropAnimeFreeze?.GetComponentInChildren<Label>(includeInactive: true) is not { } label)
            return;
        label.Text = text;
        label.Owner.SetActive(true);
        CallLater(nameof(HideDescription), Play.UITutorialWaitTimePre + Play.UITutorialWaitTimeAf);
    }

    /// <summary>The description goes with its introduction, so that it never names a prop that is not being shown.</summary>
    public void HideDescription()
    {
        if (PropAnimeFreeze?.GetComponentInChildren<Label>(includeInactive: true) is { } label)
            label.Owner.SetActive(false);
    }
}

/// <summary>A scroll level: a finger shows the scrolling gesture until the player first drags.</summary>
public sealed class GameFourthLevelTutorial : PropTutorialBase
{
    public Template? PFFinger;

    private SceneObject? Finger;

    public override void RegisterAllEvents()
    {
        Once<GameTutorialFourthLevelStartEvent>(_ => ShowFinger());
        Once<GameTutorialFourthLevelEndEvent>(_ =>
        {
            Finger?.SetActive(false);
            DestroyNow();
        });
    }

    private void ShowFinger()
    {
        if (PFFinger is null)
            return;
        Finger = PFFinger.Instantiate(Transform);
        Finger.SetActive(true);
        Finger.Transform.Position = Vector3.Zero;
        Finger.GetComponentInChildren<ClipPlayer>(includeInactive: true)?.Play("Scroll");
    }
}
