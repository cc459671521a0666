namespace RovOzodiDododared;

/// <summary>
/// A dog's tap component: what a tap on it does, switched off and on as the game demands. A new one takes no taps
/// until taps are allowed again.
/// </summary>
public abstract class DogBase : Component, IUseEvents, IColliderPointerHandler, IDogLevelPart
{
    protected bool _isCorrectDog;
    protected Action? _clickDogAction;
    private readonly List<IUnRegister> subscriptions = [];

    public bool IsCorrectDog => _isCorrectDog;

    /// <summary>The level that the dog was laid out in, handed it by the round that placed it.</summary>
    protected DogLevel? Level { get; private set; }

    /// <summary>The opening's shared state; the dog takes part in it from the moment it joins the level.</summary>
    protected DogPlay Play => Level!.Play;

    public void Join(DogLevel level)
    {
        bool first = Level is null;
        Level = level;
        if (first)
            RegisterAllEvents();
    }

    /// <summary>Whether a tap would do anything now.</summary>
    public bool TakesTaps => _clickDogAction is not null;

    public virtual void RegisterAllEvents()
    {
        var bus = Play.MainEventSystem;
        Keep(bus.Register<RemoveDogClickFuncEvent>(_ => _clickDogAction = null));
        Keep(
            bus.Register<RemoveWrongDogClickFuncEvent>(_ =>
            {
                if (!_isCorrectDog)
                    _clickDogAction = null;
            })
        );
        Keep(bus.Register<ReAddDogClickFuncEvent>(_ => AddClickFunc()));
        Keep(bus.Register<AddHandToCorrectDogEvent>(OnAddHand));
    }

    public void UnRegisterAllEvents() { }

    /// <summary>Ends the four subscriptions of every dog.</summary>
    public void UnRegister()
    {
        foreach (var subscription in subscriptions)
            subscription.UnRegister();
        subscriptions.Clear();
    }

    public void DestroyScriptSelf() => Destroy();

    public void OnColliderClick() => _clickDogAction?.Invoke();

    public virtual void OnAwakeCall() { }

    public virtual void OnStartCall() => Play.AddDogFuncToParams(this);

    public virtual void OnDestoryCall() { }

    public virtual void ReplaceFunc() { }

    public virtual void AddClickFunc() { }

    protected void Keep(IUnRegister subscription) =>
        subscriptions.Add(subscription.UnRegisterWhenGameObjectDestroyed(this));

    protected override void OnCreate()
    {
        OnAwakeCall();
    }

    protected override void OnFirstFrame() => OnStartCall();

    protected override void OnDestroy()
    {
        UnRegister();
        OnDestoryCall();
    }

    protected void ShowMark(string name) => Transform.Find(name)?.Owner.SetActive(true);

    private void OnAddHand(AddHandToCorrectDogEvent e)
    {
        if (!_isCorrectDog || e.Hand is not { } hand)
            return;
        hand.SetParent(Transform, keepWorldPose: false);
        hand.LocalPosition = Vector3.Zero;
    }
}

/// <summary>The dog to be found.</summary>
public sealed class DogCorrect : DogBase
{
    private IUnRegister? removeCorrect;

    public override void OnAwakeCall() => _isCorrectDog = true;

    public override void RegisterAllEvents()
    {
        removeCorrect = Play
            .MainEventSystem.Register<RemoveCorrectDogClickFuncEvent>(_ => RemoveCorrectDogClickFunc())
            .UnRegisterWhenGameObjectDestroyed(this);
        base.RegisterAllEvents();
    }

    public override void AddClickFunc() => _clickDogAction ??= Tapped;

    /// <summary>The dog has been found: it takes no more taps.</summary>
    public void RemoveCorrectDogClickFunc()
    {
        Log.Warning("点击到正确的狗狗，移除它的点击功能");
        UnRegister();
        removeCorrect?.UnRegister();
        DestroyNow();
    }

    private void Tapped()
    {
        ShowMark("O");
        var bus = Play.MainEventSystem;
        bus.Send(new TouchCorrectDogEffectEvent { CorrectDog = Owner });
        new TouchCorrectDogCommand(Play, Level?.Audio).Execute();
        bus.Send(new GameScrollLevelChangeTarget { GO = Owner });
    }
}

/// <summary>A decoy: a tap on it costs a heart, once.</summary>
public sealed class DogWrong : DogBase
{
    public override void OnAwakeCall() => _isCorrectDog = false;

    public override void AddClickFunc() => _clickDogAction ??= Tapped;

    public void EraseSelf() => _clickDogAction = null;

    /// <summary>The decoy becomes the dog to be found.</summary>
    public override void ReplaceFunc()
    {
        var found = Owner.AddComponent<DogCorrect>();
        if (Level is { } level)
            found.Join(level);
        UnRegister();
        DestroyNow();
    }

    private void Tapped()
    {
        new TouchWrongDogCommand(Play).Execute();
        Level?.Audio?.PlayAudioWrong();
        ShowMark("X");
        Play.MainEventSystem.Send<CameraShakeEffect>();
        Destroy();
    }
}
