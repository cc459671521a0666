namespace Krin.MiniGames.__Group__.__Name__;

/// <summary>
/// The play of a level: puts the targets in cells of the field, counts the time down, and says whether every target
/// was tapped in time. The entry hands it the level and what to call at the end, and its opening holds it; it takes
/// what else it needs (the opening's sound) from the scope of the tree that holds it, never through a static.
/// </summary>
[Requires(typeof(SoundSource))]
public sealed class __Name__Board : Component
{
    private const int Columns = 4;
    private const int Rows = 5;

    /// <summary>The target that the level copies, inactive in the template; its copies share its parent.</summary>
    public Button? target;
    public Label? timeText;
    public Label? levelText;
    public SoundClip? tapSound;
    public SoundClip? winSound;
    public SoundClip? loseSound;

    private readonly List<Button> live = [];
    private Action? won;
    private Action? lost;

    public float SecondsLeft { get; private set; }
    public bool IsPlaying { get; private set; }

    /// <summary>The targets still to tap.</summary>
    public IReadOnlyList<Button> Targets => live;

    /// <summary>Lays the level out and starts the clock; the end is reported to the context that the entry hands over.</summary>
    public void Begin(__Name__Level level, GameContext context) =>
        Begin(level, context.Level, context.Win, () => context.Lose());

    /// <summary>Lays the level out and starts the clock, for a flow that reports the end its own way.</summary>
    public void Begin(__Name__Level level, int number, Action onWin, Action onLose)
    {
        (won, lost) = (onWin, onLose);
        levelText?.Text = $"Level {number}";
        SecondsLeft = level.seconds;
        var cells = Enumerable.Range(0, Columns * Rows).ToList();
        Rng.NewStream().Shuffle(cells);
        foreach (int cell in cells.Take(Math.Min(level.targets, cells.Count)))
            live.Add(Place(cell));
        IsPlaying = true;
        ShowTime();
    }

    /// <summary>Ends the level without a verdict, as when the host ends it.</summary>
    public void Stop() => IsPlaying = false;

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;
        SecondsLeft = MathF.Max(0, SecondsLeft - Time.Delta);
        ShowTime();
        if (SecondsLeft == 0)
            End(lost, loseSound);
    }

    private Button Place(int cell)
    {
        var field = (LayoutRect)target!.Transform.Parent!;
        var copy = target.Instantiate(field);
        var rect = (LayoutRect)copy.Transform;
        var size = field.SizeDelta / new Vector2(Columns, Rows);
        var middle = new Vector2(cell % Columns + 0.5f, cell / Columns + 0.5f) * size - field.SizeDelta / 2;
        rect.Pin(Alignment.Centre, rect.SizeDelta, middle);
        copy.Owner.SetActive(true);
        copy.Clicked.AddListener(() => Tapped(copy));
        return copy;
    }

    private void Tapped(Button tapped)
    {
        if (!IsPlaying || !live.Remove(tapped))
            return;
        tapped.Owner.SetActive(false);
        Effects?.Play(tapSound);
        if (live.Count == 0)
            End(won, winSound);
    }

    private void End(Action? verdict, SoundClip? sound)
    {
        IsPlaying = false;
        Effects?.Play(sound);
        verdict?.Invoke();
    }

    /// <summary>
    /// The board's effects, each played once over what plays, through the effects group of the opening's mixer, so
    /// that a change of the volume reaches a sound that plays; outside every opening, none.
    /// </summary>
    private OneShotPlayer? Effects => this.InScope<GameContext>()?.Effects(GetComponent<SoundSource>());

    private void ShowTime() => timeText?.Text = $"{MathF.Ceiling(SecondsLeft)}";
}
