namespace VodiveVirovaMiniGame;

/// <summary>
/// Opens a chosen level for editing without the host: the level that the editor wrote into the data folder, or an
/// empty board when it has written none. Each game's controller names the variant whose levels it edits.
/// </summary>
public abstract class UntangleEditorController : Component
{
    public int CurLevel = 1;

    /// <summary>Where the levels of the game that is edited lie.</summary>
    protected abstract UntangleVariant Variant { get; }

    protected override void OnFirstFrame()
    {
        if (GetComponentInParent<VodiveVirovaGame>() is not { } game)
            return;
        if (game.Entry is null)
            game.Begin(Variant, new EditorHost(game));
        game.LoginInToGame(CurLevel);
    }
}
