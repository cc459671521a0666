namespace Krin.World;

/// <summary>One candidate point: its position, squared distance from the view centre and its layer bits.</summary>
public struct FilterWord(int index, float dist, ulong viewWord)
{
    public int index = index;
    public float dist = dist;
    public ulong viewWord = viewWord;
}
