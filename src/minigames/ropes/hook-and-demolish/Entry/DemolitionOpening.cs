namespace RedeDudIrorevev;

/// <summary>What one opening of the demolition holds: the truck, the hook and the rope that its level uses.</summary>
public sealed class DemolitionOpening : Opening
{
    public Template? Car;
    public Template? Hook;
    public Template? Rope;
}
