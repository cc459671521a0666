using Krin.Content;
using Krin.Content.DrawTheMissingPart;
using Krin.Engine.Rendering;
using Krin.Testing;

namespace Krin.MiniGames.PathDraw.Tests.DrawTheMissingPart;

/// <summary>
/// A missing part must not look like a drawn one. The pictures outline their own parts in greys too (the rocket's
/// body, the snowman's lower balls), so a missing part's outline is dashed: walking round it crosses gaps as well as
/// dashes, where a solid outline would be its grey all the way.
/// </summary>
public sealed class MissingPictureTests : EngineTest
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(1, Subjects.All.Length)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void EachMissingPartsOutlineIsDashed(int level)
    {
        var subject = Subjects.All[level - 1];
        var picture = Pictures.Missing(subject).Texture!;
        for (int part = 0; part < subject.Parts.Count; part++)
        {
            var round = subject.Around(part, step: 1);
            var middle = round.Aggregate(Vector2.Zero, (sum, point) => sum + point) / round.Length;
            // Just outside the line's middle, where the part's pale fill does not reach: every part is convex.
            var beside = round.Select(point => point + Vector2.Normalize(point - middle) * 1.5f);
            var walk = new string([.. beside.Select(point => OnOutline(picture, point) ? '-' : ' ')]);
            float onOutline = walk.Count(at => at == '-') / (float)walk.Length;
            int dashes = walk.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
            Assert.InRange(onOutline, 0.3f, 0.8f);
            // A dash and its gap are some 20 pixels, so a solid outline broken here and there by a corner falls short.
            Assert.True(dashes >= walk.Length / 30, $"{dashes} dashes round an outline of {walk.Length} pixels");
        }
    }

    private static bool OnOutline(Texture picture, Vector2 point) =>
        IsOutline(picture.GetPixel((int)point.X, Subject.Size - (int)point.Y));

    private static bool IsOutline(Color pixel) =>
        MathF.Abs(pixel.R - Palette.Stone.R) < 0.04f
        && MathF.Abs(pixel.G - Palette.Stone.G) < 0.04f
        && MathF.Abs(pixel.B - Palette.Stone.B) < 0.04f;
}
