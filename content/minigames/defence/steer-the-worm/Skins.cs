namespace Krin.Content.SteerTheWorm;

/// <summary>The dog and the cat: a head, a straight part, one bend and a tail each, turned to fit every way.</summary>
internal static class Skins
{
    public static WormSkinSo Of(Looks.Coat coat, bool isDog) =>
        new()
        {
            isDog = isDog,
            animController = Motions.Face,
            mouthController = Motions.Mouth,
            face = Looks.Face(coat),
            win = Looks.Happy(coat),
            lose = Looks.Dead(coat),
            eat = Looks.Munching(coat),
            partPresetList =
            [
                WormSkinLayout.Head(Looks.Face(coat)),
                WormSkinLayout.Straight(Looks.Straight(coat)),
                WormSkinLayout.Bend(Looks.Bend(coat)),
                WormSkinLayout.Tail(Looks.Tail(coat)),
                WormSkinLayout.Alone(Looks.Face(coat)),
            ],
        };

    public static List<WormSkinSo> All => [Of(Looks.Dog, isDog: true), Of(Looks.Cat, isDog: false)];
}
