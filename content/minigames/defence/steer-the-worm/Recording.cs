/*
 * Turns a solved level into the data a ghost worm replays: poses for each frame and the keys to
 * press. Of makes a dog skin, asks TutorialKeys for the worm's cells frame by frame, and lets
 * Parts dress each cell with a sprite, an offset and an angle.
 */
namespace Krin.Content.SteerTheWorm;

/// <summary>A tutorial's recording, played out from the solver's solution over the game's own rules.</summary>
internal static class Recording
{
    public static WormCopyDataSo Of(Board board, Cell[] solution)
    {
        var skin = Skins.Of(Looks.Dog, isDog: true);
        // Must come before Parts, which searches partPresetList2, while Skins.Of fills only
        // partPresetList.
        skin.GenerateAllDirection();
        var recording = new WormCopyDataSo();
        foreach (var frame in TutorialKeys.Frames(board, solution))
            recording.copyDataListList.Add(new CopyDataList { list = [.. Parts(skin, frame)] });
        recording.keyList =
        [
            .. TutorialKeys
                .From(solution)
                .Select(key => new EUIKeyAndTutKey { key = key, tutKey = Texts.TutorialKey(key) }),
        ];
        return recording;
    }

    private static IEnumerable<WormPartCopyData> Parts(WormSkinSo skin, Cell[] worm)
    {
        foreach (var ((role, near1, near2), i) in WormSkinLayout.Roles(worm).Select((roles, i) => (roles, i)))
        {
            // A role and pair of neighbours without a preset makes First throw.
            var preset = skin.partPresetList2.First(each =>
                each.eType == role && each.eNear1 == near1 && each.eNear2 == near2
            );
            yield return new WormPartCopyData
            {
                position = new Vector3(worm[i].X, worm[i].Y, 0),
                faceLocalPostion = new Vector3(preset.offset.X, preset.offset.Y, 0),
                rotation = Quaternion.Euler(0, 0, preset.angle),
                Sprite = i == 0 ? skin.face : preset.sprite,
            };
        }
    }
}
