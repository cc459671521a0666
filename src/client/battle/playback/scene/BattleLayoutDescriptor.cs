namespace Krin.Battle;

/// <summary>Which node of the actor manager stands at each layout position, and the layout's side descriptor.</summary>
public sealed class BattleLayoutDescriptor : Component
{
    public int[] nodeMap = [.. Enumerable.Range(0, BattleActorManager.PositionCount)];
    public string descriptor = "";

    /// <summary>The slots that the descriptor's rows hold together; a descriptor of odd length gives 1.</summary>
    public int GetMaxSlot()
    {
        if (descriptor.Length % 2 != 0)
            return 1;
        int slots = 0;
        for (int i = 0; i < descriptor.Length; i += 2)
            if (char.ToUpperInvariant(descriptor[i]) is 'B' or 'F' or 'S')
                slots += BattleLayoutDirectory.DigitOf(descriptor[i + 1]);
        return slots;
    }
}
