using System.Globalization;

namespace RarovAror;

/// <summary>The level's label: its first child's text reads "Level" and the number that the entry was opened with.</summary>
public sealed class GamingPanel : Component
{
    public Label? levelText;

    protected override void OnCreate()
    {
        levelText = Transform.ChildCount > 0 ? Transform.GetChild(0).Owner.GetComponent<Label>() : null;
        levelText?.Text = "Level " + RarovArorEnter.Instance.levelId.ToString(CultureInfo.InvariantCulture);
    }
}
