namespace VoRevaRodi;

/// <summary>A step of the walk-through: the button to press, and the key of the text shown with it.</summary>
[Saveable]
public sealed record EUIKeyAndTutKey
{
    public EUIKey key;
    public string tutKey = "";
}
