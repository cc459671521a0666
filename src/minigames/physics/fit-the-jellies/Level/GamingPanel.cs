using System.Globalization;

namespace RarovAror;

/// <summary>The level's label: its first child's text reads "Level" and the number that the entry was opened with.</summary>
public sealed class GamingPanel : Component, IJellyPart
{
    public Label? levelText;

    protected override void OnCreate() => levelText ??= FirstChildLabel();

    /// <summary>The label names the level that the entry opened.</summary>
    public void Join(JellyLevel level) =>
        (levelText ??= FirstChildLabel())?.Text = "Level " + level.Number.ToString(CultureInfo.InvariantCulture);

    private Label? FirstChildLabel() =>
        Transform.ChildCount > 0 ? Transform.GetChild(0).Owner.GetComponent<Label>() : null;
}
