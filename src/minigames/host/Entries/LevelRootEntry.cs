using System.Globalization;

namespace xq;

/// <summary>
/// The entry of a game with one template a level: it copies the template under a root of its own, named by the level's
/// number, and keeps the template, so that a reset copies it again without asking the loader. The root's scope holds
/// the opening and its context from the moment the root is made, so the opening is in play before its template has
/// loaded, and every copy's parts find it. The host's close is answered once the root has gone.
/// </summary>
public abstract class LevelRootEntry<TSelf> : LevelRootEntry<TSelf, LevelRootOpening>
    where TSelf : LevelRootEntry<TSelf>, new();

/// <summary>What an opening of a game with one template a level holds: the level's root and its template.</summary>
public class LevelRootOpening : Opening
{
    public SceneObject? LevelObject;
    public SceneObject? Template;
    public int Id;
}

/// <summary>
/// <see cref="LevelRootEntry{TSelf}"/> for a game that keeps state of its own in each opening, in a
/// <typeparamref name="TOpening"/> derived from <see cref="LevelRootOpening"/>.
/// </summary>
public abstract class LevelRootEntry<TSelf, TOpening> : MiniGameEntry<TSelf, TOpening>
    where TSelf : LevelRootEntry<TSelf, TOpening>, new()
    where TOpening : LevelRootOpening, new()
{
    public SceneObject? _levelObject
    {
        get => Now.LevelObject;
        set => Now.LevelObject = value;
    }

    public SceneObject? NowLevelGameobj
    {
        get => Now.Template;
        set => Now.Template = value;
    }

    public int NowId
    {
        get => Now.Id;
        private set => Now.Id = value;
    }

    protected override EntryStyle Style => new() { Close = CloseReport.AfterTeardown };

    /// <summary>The path of a level's template.</summary>
    protected abstract string TemplatePath(int levelId);

    /// <summary>Called with each copy of the level's template as it is made.</summary>
    protected virtual void OnCopied(SceneObject copy) { }

    protected override void OnOpen()
    {
        NowId = LevelId;
        DestroyLevel();
        _levelObject = Own(new SceneObject(LevelId.ToString(CultureInfo.InvariantCulture)));
        _levelObject.ScopeOf().Hold(Context).Hold(CurrentOpening);
        _levelObject.KeepAcrossScenes();
        Load<SceneObject>(
            TemplatePath(LevelId),
            template =>
            {
                NowLevelGameobj = template;
                CopyLevel();
                BeginPlay();
            }
        );
    }

    /// <summary>The running copy goes at once, and a fresh one starts.</summary>
    protected override void OnReset()
    {
        if (_levelObject is null || NowLevelGameobj is null)
        {
            Reopen();
            return;
        }
        foreach (var copy in _levelObject.Transform.Children.ToArray())
            copy.Owner.DestroyNow();
        CopyLevel();
    }

    protected override void OnClose() => DestroyLevel();

    public void DestroyLevel()
    {
        _levelObject?.DestroyNow();
        _levelObject = null;
    }

    private void CopyLevel() => OnCopied(NowLevelGameobj!.Instantiate(_levelObject!.Transform));
}
