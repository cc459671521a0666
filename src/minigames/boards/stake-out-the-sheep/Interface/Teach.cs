namespace ZazeZizOzido;

/// <summary>
/// A tutorial overlay of a level: a hint text "TextTeach", a finger "ImageTeach" that its animator moves and, on some,
/// a dragging finger "ImageTeach_Drag". It goes when the player does what it shows.
/// </summary>
public abstract class Teach : Component, ISheepMatchPart
{
    private SheepMatch? match;

    public void Join(SheepMatch match) => this.match = match;

    /// <summary>The counts and flags of the match the tutorial shows.</summary>
    protected MatchState State => match?.State ?? new();

    protected Label? Text { get; private set; }
    protected SceneObject? Finger { get; private set; }
    protected Animator? FingerMoves { get; private set; }
    protected SceneObject? DragFinger { get; private set; }

    /// <summary>The hint's place, as a share of the screen's height above its parent's middle; none keeps the template's.</summary>
    protected virtual float? TextHeight => null;

    protected void FindParts()
    {
        Text = SceneLookup.FindChild(Transform, GamingTeachSignal.UITextName)?.Owner.GetComponent<Label>();
        Finger = SceneLookup.FindChild(Transform, GamingTeachSignal.UIImageName)?.Owner;
        FingerMoves = Finger?.GetComponent<Animator>();
        DragFinger = SceneLookup.FindChild(Transform, GamingTeachSignal.UIImageDragName)?.Owner;
        if (TextHeight is { } share && Text?.Transform is LayoutRect rect)
            rect.AnchoredPosition = new Vector2(0, share * Screen.Height);
    }

    protected static void Show(SceneObject? part, bool shown) => part?.SetActive(shown);
}

/// <summary>Shows one move, and clears its hint and goes at the signal that the player has made it.</summary>
public abstract class TeachUntil<TEvent> : Teach
    where TEvent : BaseEvent<TEvent>
{
    /// <summary>The finger's animation, or none.</summary>
    protected virtual string? Move => null;

    protected override void OnCreate()
    {
        FindParts();
        BaseEvent<TEvent>.Register(Done);
    }

    protected override void OnFirstFrame()
    {
        if (Move is { } move)
            FingerMoves?.Play(move);
    }

    protected override void OnDestroy() => BaseEvent<TEvent>.UnRegister(Done);

    protected virtual void Done()
    {
        Text?.Text = "";
        BaseEvent<TEvent>.UnRegister(Done);
        Owner.SetActive(false);
    }
}

/// <summary>Shows that a sheep runs to its haystack; goes at the first touch of the board.</summary>
public sealed class TeachSheepStack : TeachUntil<TeachSheepToStack>
{
    protected override string Move => GamingTeachSignal.AnimeStackLevel09;
}

/// <summary>Shows the cracked ground that gives way; goes when someone falls in.</summary>
public sealed class TeachTrap : TeachUntil<DropTrapTeachEvent>
{
    protected override string Move => GamingTeachSignal.AnimeTrapLevel13;

    protected override float? TextHeight => 0.2f;

    protected override void Done()
    {
        Log.Info("Trigger teach trap");
        base.Done();
    }
}

/// <summary>Shows a raft that carries a sheep over; goes when someone steps off one.</summary>
public sealed class TeachRaft : TeachUntil<OutRaftTeachEvent>
{
    protected override string Move => GamingTeachSignal.AnimeRaftLevel14;
}

/// <summary>Points at the stones that stand in the way; goes at the first stake.</summary>
public sealed class TeachStone : TeachUntil<TouchDownTeachEvent>
{
    protected override float? TextHeight => 0.125f;
}

/// <summary>Blinks points one after another to show where stakes go, until as many are planted.</summary>
public sealed class TeachPointDirection : Component, ISheepMatchPart
{
    private SheepMatch? match;

    public void Join(SheepMatch match) => this.match = match;

    private MatchState State => match?.State ?? new();

    public float ShineInterval = 0.1f;

    private const float RestSeconds = 1;

    private readonly List<SceneObject> _points = [];
    private bool _isShining = true;
    private int planted;

    protected override void OnCreate()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
            _points.Add(Transform.GetChild(i).Owner);
        _points.ForEach(point => point.SetActive(false));
        StartRoutine(Shine());
        TouchDownTeachEvent.Register(Stop);
    }

    protected override void OnDestroy() => TouchDownTeachEvent.UnRegister(Stop);

    /// <summary>The points blink on until as many stakes stand as there are points, so that the ring stays shown while it is planted.</summary>
    private void Stop()
    {
        if (++planted < _points.Count && State.StakeCount > 0)
            return;
        _isShining = false;
        TouchDownTeachEvent.UnRegister(Stop);
        Owner.SetActive(false);
    }

    private IEnumerator Shine()
    {
        while (_isShining)
        {
            foreach (var point in _points)
            {
                point.SetActive(true);
                yield return Wait.Seconds(ShineInterval);
            }
            yield return Wait.Seconds(RestSeconds);
            if (_isShining)
                _points.ForEach(point => point.SetActive(false));
        }
    }
}

public sealed class TeachLevel02 : Component;

public sealed class Teachment02 : Component;
