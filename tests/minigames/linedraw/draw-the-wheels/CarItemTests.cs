using Krin.Testing.Games;
using RadiVoduz;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>A wheel piece's radius sets its caps and its cylinder by the radius, and its colliders to match what shows.</summary>
public sealed class CarItemTests : PlayTest
{
    private const float Radius = 0.2f;
    private const float Length = 0.8f;

    [Fact]
    public void A_pieces_radius_scales_its_caps_and_cylinder_by_the_radius_and_its_colliders_to_match()
    {
        StartPlaying("draw-the-wheels", 1);
        var piece = Scenes.Find<DrawLine>()!.carItem!.Instantiate().GetComponent<CarItem>()!;
        (piece.Length, piece.Radius) = (Length, Radius);

        Assert.Equal(new Vector3(Radius), piece.bot!.LocalScale);
        Assert.Equal(new Vector3(Radius), piece.top!.LocalScale);
        Assert.Equal(new Vector3(Radius, Length, Radius), piece.mid!.LocalScale);
        foreach (var part in new[] { piece.bot, piece.mid, piece.top })
            Assert.Equal(Radius, ShownRadius(part), 0.01f);
        Assert.Equal((Radius, Length + 2 * Radius), (piece.collider!.Radius, piece.collider.Height));
        Assert.Equal(
            (piece.triggerRadiusAdd + Radius, piece.triggerLengthAdd + Length + 2 * Radius),
            (piece.trigger!.Radius, piece.trigger.Height)
        );
    }

    /// <summary>How far from its axis a part is drawn, its mesh's reach across times its scale.</summary>
    private static float ShownRadius(Transform part) =>
        part.Owner.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Extents.X * part.LocalScale.X;
}
