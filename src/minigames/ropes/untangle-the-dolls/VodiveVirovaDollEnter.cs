using VodiveVirovaMiniGame;

namespace VodiveVirovaDollMiniGame;

/// <summary>The untangle game whose ropes can hang from two dolls, as the host opens it.</summary>
public sealed class VodiveVirovaDollEnter : UntangleEntry<VodiveVirovaDollEnter>
{
    public override UntangleVariant Variant => GameConfig.Variant;
}

/// <summary>Opens a chosen doll level for editing without the host.</summary>
public sealed class VodiveVirovaEditorController : UntangleEditorController
{
    protected override UntangleVariant Variant => GameConfig.Variant;
}

/// <summary>How the doll game differs from the plain one.</summary>
public static class GameConfig
{
    public const int DollHanger = 2;

    public const string path = "dezeverera/vodivevirovadoll/game/vodivevirovagame.prefab";

    public static UntangleVariant Variant { get; } =
        new()
        {
            AssetFolder = "dezeverera/vodivevirovadoll",
            DollHangerId = DollHanger,
            OutOfMovesWait = 1,
            LastMove = LastMoveRule.LosesAtZero,
            DollsSmileFor = 1,
            ReelSpeed = 3,
            EditorHanger = new(0, 6.5f, 0),
            ResetGuard = 1,
            FreeRopesBlock = false,
            CleanPassHides = true,
            KeptAcrossScenes = true,
        };

    public static string ManPath => $"{Variant.AssetFolder}/game/art/prefabs/hanger/shengziren_man.prefab";

    public static string WomanPath => $"{Variant.AssetFolder}/game/art/prefabs/hanger/shengziren_woman.prefab";
}
