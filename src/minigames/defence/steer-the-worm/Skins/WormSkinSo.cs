namespace VoRevaRodi;

/// <summary>A skin of the worm: its head faces and the authored segment pictures, expanded to every direction.</summary>
[Saveable]
public sealed class WormSkinSo
{
    public bool isDog;
    public AnimationController? animController,
        mouthController;
    public Sprite? face,
        win,
        lose,
        eat;
    public List<WormPartSkin> partPresetList = [];

    [NotSaved]
    public List<WormPartSkin> partPresetList2 = [];

    /// <summary>A copy to expand, with the authored presets shared and the expanded list its own.</summary>
    public WormSkinSo Copy() =>
        new()
        {
            isDog = isDog,
            animController = animController,
            mouthController = mouthController,
            face = face,
            win = win,
            lose = lose,
            eat = eat,
            partPresetList = [.. partPresetList],
        };

    /// <summary>Adds each authored picture in all four turns, and read both ways round unless it must not be.</summary>
    public void GenerateAllDirection()
    {
        foreach (var preset in partPresetList)
        {
            partPresetList2.Add(preset);
            if (!preset.notMirror)
                partPresetList2.Add(preset with { eNear1 = preset.eNear2, eNear2 = preset.eNear1 });
            for (int quarters = 1; quarters <= 3; quarters++)
            {
                var turned = preset.Turned(quarters);
                partPresetList2.Add(turned);
                if (!preset.notMirror)
                    partPresetList2.Add(turned.Mirrored());
            }
        }
    }

    /// <summary>One of the pictures for the role and neighbours, drawn with the given source; none is logged.</summary>
    public WormPartSkin? GetRandomByType(EWormPart type, ENear near1, ENear near2, Random random)
    {
        var fitting = partPresetList2
            .Where(skin => skin.eType == type && skin.eNear1 == near1 && skin.eNear2 == near2)
            .ToList();
        if (fitting.Count == 0)
        {
            Log.Error(string.Format("{0} : {1} : {2}", type, near1, near2));
            return null;
        }
        return fitting[random.Next(fitting.Count)];
    }

    /// <summary>The way from a part to its neighbour, or none.</summary>
    public static ENear NearOf(Cell part, Cell? neighbour) =>
        neighbour is not { } other ? ENear.None
        : (other - part) == Cell.Up ? ENear.Up
        : (other - part) == Cell.Down ? ENear.Down
        : (other - part) == Cell.Left ? ENear.Left
        : (other - part) == Cell.Right ? ENear.Right
        : ENear.Error;
}
