namespace VodiveVirovaMiniGame;

/// <summary>
/// Keeps the level's hint on the screen during play, where its rule is needed move by move, and takes it away while
/// a note in the same place says what is left on the board.
/// </summary>
public sealed class HintGivesWay : Component
{
    public SceneObject? hint;
    public List<SceneObject> notes = [];

    protected override void OnFrame()
    {
        var shown = !notes.Any(note => note.IsActive);
        if (hint is not null && hint.IsActive != shown)
            hint.SetActive(shown);
    }
}
