using UI.UIExtendMini;

namespace ZuzAzodov;

/// <summary>The game template's root: it puts the level under the interface and keeps the entry's actions.</summary>
public sealed class ZuzAzodovLevelEnter : Component
{
    /// <summary>Names "Btns", "levelName" and "SoundManager".</summary>
    public ScrollRectItem? itemList;

    [NotSaved]
    private Dictionary<string, Action> _btns = [];

    public static ZuzAzodovLevelEnter? instance =>
        ZuzAzodovEnter.Instance.CurrentOpening.Singletons.Current<ZuzAzodovLevelEnter>();

    /// <summary>The level made from the template that <see cref="Init"/> was given.</summary>
    [NotSaved]
    public SceneObject? Level { get; private set; }

    /// <param name="volume">The sounds' own level, under the opening's effects group.</param>
    public void Init(int levelId, Template level, float volume, Dictionary<string, Action> actions)
    {
        _btns = actions;
        var buttons = itemList?.Get("Btns") as Transform;
        (itemList?.Get(nameof(SoundManager)) as SoundManager)?.SetVolum(volume);
        Level = level.Instantiate(buttons?.Parent);
        Level.Transform.LocalScale = Vector3.One;
        (itemList?.Get("levelName") as Label)?.Text = $"{levelId}";
    }

    /// <summary>Runs the entry's win report.</summary>
    public void Finish()
    {
        if (_btns.TryGetValue(nameof(Finish), out var finish))
            finish();
    }

    protected override void OnCreate() => this.ClaimPlace(SingletonOptions.First);

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.First);
}
