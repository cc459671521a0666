namespace xq.MiniGameBase;

/// <summary>A clip and the name that it is played by.</summary>
[Saveable]
public sealed class SoundItem
{
    public string Name = "";
    public SoundClip? audioClip;
}
