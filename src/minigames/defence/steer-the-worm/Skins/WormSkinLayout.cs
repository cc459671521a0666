namespace VoRevaRodi;

/// <summary>
/// The pictures a skin authors: a head and a tail seen with their neighbour to one side, a straight body and one bend.
/// Turned and mirrored they fit every way the worm can lie.
/// </summary>
public static class WormSkinLayout
{
    public static WormPartSkin Head(Sprite? sprite = null) =>
        new()
        {
            eType = EWormPart.Head,
            eNear1 = ENear.None,
            eNear2 = ENear.Left,
            sprite = sprite,
            notMirror = true,
        };

    public static WormPartSkin Straight(Sprite? sprite = null) =>
        new()
        {
            eType = EWormPart.Body,
            eNear1 = ENear.Right,
            eNear2 = ENear.Left,
            sprite = sprite,
        };

    public static WormPartSkin Bend(Sprite? sprite = null) =>
        new()
        {
            eType = EWormPart.Body,
            eNear1 = ENear.Right,
            eNear2 = ENear.Down,
            sprite = sprite,
        };

    public static WormPartSkin Tail(Sprite? sprite = null) =>
        new()
        {
            eType = EWormPart.Tail,
            eNear1 = ENear.Right,
            eNear2 = ENear.None,
            sprite = sprite,
            notMirror = true,
        };

    /// <summary>A single part is a head with no neighbour.</summary>
    public static WormPartSkin Alone(Sprite? sprite = null) =>
        new()
        {
            eType = EWormPart.Head,
            eNear1 = ENear.None,
            eNear2 = ENear.None,
            sprite = sprite,
            notMirror = true,
        };

    /// <summary>The role and neighbours of each part of a worm lying on these cells, head first.</summary>
    public static IEnumerable<(EWormPart Role, ENear Near1, ENear Near2)> Roles(IReadOnlyList<Cell> worm)
    {
        for (int i = 0; i < worm.Count; i++)
        {
            var role =
                i == 0 ? EWormPart.Head
                : i == worm.Count - 1 ? EWormPart.Tail
                : EWormPart.Body;
            yield return (
                role,
                WormSkinSo.NearOf(worm[i], i == 0 ? null : worm[i - 1]),
                WormSkinSo.NearOf(worm[i], i == worm.Count - 1 ? null : worm[i + 1])
            );
        }
    }
}
