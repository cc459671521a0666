namespace VodiveVirovaMiniGame;

/// <summary>
/// Opens a chosen level for editing without the host: the level that the editor wrote into the data folder, or an
/// empty board when it has written none. An entry's variant names where the levels lie.
/// </summary>
public abstract class UntangleEditorController<TEntry> : Component
    where TEntry : UntangleEntry<TEntry>, new()
{
    public int CurLevel = 1;

    protected override void OnFirstFrame()
    {
        if (GetComponentInParent<VodiveVirovaGame>() is not { } game)
            return;
        if (game.Entry is null)
            game.Begin(MiniGameEntry<TEntry>.Instance.Variant, new EditorHost(game));
        game.LoginInToGame(CurLevel);
    }
}
