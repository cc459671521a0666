namespace Krin.Testing.Games;

/// <summary>
/// A recording, as <c>--input</c> replays it: each opening is a first run of the program on empty folders that opens
/// the level as <c>--game</c> does, from the store that the recording was made on, and feeds each line in its frame of
/// play.
/// </summary>
public sealed class RecordedPlay(
    PlayTest test,
    string game,
    int level,
    IReadOnlyList<InputLine> lines,
    IReadOnlyDictionary<string, string>? store = null
) : LauncherPlay(test)
{
    private int next;

    public override string What => $"{game} level {level}, replaying its recording";

    public override bool OpensAlike => true;

    public override int Frames => lines.Count == 0 ? 0 : lines[^1].Frame;

    public override void Open()
    {
        Test.QuitForAFirstRun();
        if (store is not null)
            PlayTest.Fill(new GameStore(game), store);
        Test.StartPlaying(game, level);
        next = 0;
    }

    /// <remarks>Frames of play count from the opening, as the recording's do, so the frame given is not needed.</remarks>
    public override void Feed(int frame)
    {
        for (; next < lines.Count && lines[next].Frame <= Play.Instance.Frame + 1; next++)
            lines[next].Feed(Input.Feed);
    }
}
