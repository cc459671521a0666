namespace VodiveVirovaMiniGame;

/// <summary>The editor's own answers in place of the host's: the data folder's levels, and nothing packaged.</summary>
public sealed class EditorHost(VodiveVirovaGame game) : IUntangleHost
{
    public void LoadLevelText(int level, Action<string?> then) => then(game.Variant.ReadWrittenLevel(level));

    public void LoadSound(string name, Action<SoundClip> then) { }

    public void LoadTemplate(string path, Action<Template> then) =>
        Log.Warning($"Without the host there is no template at '{path}'.");

    public void PlayEffect(SoundClip clip, bool stopPrevious) =>
        game.GetComponent<AudioManager>()?.sfxSubscriber?.SFXPlayOneShot(clip, stopPrevious);

    /// <summary>A level that cannot be opened leaves the board empty, for the editor to fill.</summary>
    public void GiveUp(string reason) => Log.Info($"The editor starts on an empty board: {reason}.");
}
