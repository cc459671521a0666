/*
 * Writes the level number once, on the first frame; without a manager the text is empty.
 */
using System.Globalization;

namespace CrowDrinkWater;

/// <summary>Shows the level's number.</summary>
public sealed class LeveUIScr : Component
{
    public Label? tex;

    protected override void OnFirstFrame() =>
        tex?.Text = this.Manager()?.leveNum.ToString(CultureInfo.InvariantCulture) ?? "";
}
