using Krin.Engine.UI;

namespace Krin.MiniGames.Gridescape.Tests;

/// <summary>What a person reads on the board: the shown labels and where they sit.</summary>
public static class ShownTexts
{
    /// <summary>The shown labels, other than the element's own, whose boxes overlap the element's box.</summary>
    public static List<string> Covering(SceneObject element)
    {
        var box = (LayoutRect)element.Transform;
        return
        [
            .. Scenes
                .FindAll<Label>()
                .Where(label => label.Owner.IsActiveInTree && !label.Transform.IsChildOf(element.Transform))
                .Where(label => Overlap(box, (LayoutRect)label.Transform))
                .Select(label => $"{label.Owner.Name} \"{label.Text}\""),
        ];
    }

    /// <summary>
    /// Whether every letter of the label's text is drawn, and inside its box: a text too long for the box loses lines or
    /// runs out of it.
    /// </summary>
    public static bool ShowsWhole(Label label)
    {
        var box = ((LayoutRect)label.Transform).Rect;
        // A glyph's quad reaches a little past its ink.
        const float quadMargin = 3;
        var corners = label.Layout.Vertices.ToArray();
        return label.Layout.Quads.Count >= label.Text.Count(letter => !char.IsWhiteSpace(letter))
            && corners.All(corner =>
                corner.Position.Y >= box.Y - quadMargin && corner.Position.Y <= box.YMax + quadMargin
            );
    }

    private static bool Overlap(LayoutRect one, LayoutRect other)
    {
        var (a, b) = (one.WorldCorners, other.WorldCorners);
        return a[0].X < b[2].X && b[0].X < a[2].X && a[0].Y < b[2].Y && b[0].Y < a[2].Y;
    }
}
