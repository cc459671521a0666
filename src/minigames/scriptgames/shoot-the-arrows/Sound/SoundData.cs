namespace xqarrowfly;

/// <summary>A clip set in the editor under the name of a <see cref="SoundEnum"/> value.</summary>
[Saveable]
public sealed class SoundData
{
    public string name = "";
    public SoundClip? audioClip;
}
