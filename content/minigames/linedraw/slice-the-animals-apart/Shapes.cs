/*
 * Defines the shapes that can be cut, as outlines with a colour. All maps each name to its
 * outline, and Piece turns an entry into a template, while the level plans read the same outlines
 * for the solver. The drawn shape and the solved one therefore come from a single table.
 */
using ZudaVevoze;
using static Krin.Content.Palette;

namespace Krin.Content.SliceTheAnimalsApart;

/// <summary>The flat shapes that cuts split, each about two units across before a level scales it.</summary>
internal static class Shapes
{
    /// <summary>
    /// These names are keys of All, names in the level data and part of the bundle paths, so a
    /// shape is known by the same string throughout.
    /// </summary>
    public const string Square = "Slicer_Square";
    public const string Round = "Slicer_Round";
    public const string Triangle = "Slicer_Triangle";
    public const string Hexagon = "Slicer_Hexagon";
    public const string Star = "Slicer_Star";
    public const string Cross = "Slicer_Cross";
    public const string Ell = "Slicer_Ell";
    public const string Arch = "Slicer_Arch";

    /// <summary>
    /// Half the width of the cross's arms, which are thus 0.72 wide before scaling, or 2.16 in the
    /// level that scales the cross by 3.
    /// </summary>
    private const float ArmHalf = 0.36f;

    public static IReadOnlyDictionary<string, (Vector2[] Outline, Color Color)> All { get; } =
        new Dictionary<string, (Vector2[], Color)>
        {
            // The corners written out here go round anticlockwise without repeating the first at
            // the end. Ring keeps to that too: its arc runs from 90 to 450 degrees, and the last
            // point, which falls on the first, is dropped.
            [Square] = ([new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)], Wood),
            [Round] = (Ring(28, 1), Orange),
            [Triangle] = ([new(-1.1f, -0.8f), new(1.1f, -0.8f), new(0, 1.1f)], Teal),
            [Hexagon] = (Ring(6, 1), Gold),
            [Star] = (StarOutline(), Yellow),
            [Cross] = (CrossOutline(), Red),
            [Ell] = ([new(-1, -1), new(1, -1), new(1, -0.2f), new(-0.2f, -0.2f), new(-0.2f, 1), new(-1, 1)], Purple),
            [Arch] = (
                [
                    new(-1, -1),
                    new(1, -1),
                    new(1, 1),
                    new(0.4f, 1),
                    new(0.4f, -0.2f),
                    new(-0.4f, -0.2f),
                    new(-0.4f, 1),
                    new(-1, 1),
                ],
                Blue
            ),
        };

    /// <summary>
    /// Made at its unscaled size; position, turn and stretch come from the level data. A name
    /// missing from All throws.
    /// </summary>
    public static Template Piece(string name)
    {
        var (outline, color) = All[name];
        return new Template(name).With(
            new SlicePiece
            {
                outline = outline,
                color = color,
                material = Model.Matte,
            }
        );
    }

    /// <summary>
    /// Being constants, these are ready when All is filled, although they are declared after it.
    /// </summary>
    private const float StarRadius = 1.05f;
    private const float StarInner = 0.5f;

    /// <summary>A regular outline with a corner straight up.</summary>
    private static Vector2[] Ring(int corners, float radius) =>
        [.. Krin.Content.Shapes.Arc(Vector2.Zero, radius, 90, 450, corners).SkipLast(1)];

    /// <summary>
    /// The inner radius is passed as a share of the outer one: 0.5 / 1.05, about 0.476.
    /// </summary>
    private static Vector2[] StarOutline() => Outlines.Star(StarRadius, 5, StarInner / StarRadius);

    /// <summary>
    /// Twelve corners, starting at the left of the foot. Inner corners lie at plus or minus A on
    /// both axes, and arm ends at 1, so the cross is two units each way.
    /// </summary>
    private static Vector2[] CrossOutline()
    {
        const float A = ArmHalf;
        return
        [
            new(-A, -1),
            new(A, -1),
            new(A, -A),
            new(1, -A),
            new(1, A),
            new(A, A),
            new(A, 1),
            new(-A, 1),
            new(-A, A),
            new(-1, A),
            new(-1, -A),
            new(-A, -A),
        ];
    }
}
