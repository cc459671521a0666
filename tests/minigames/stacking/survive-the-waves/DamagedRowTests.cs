using LiveMoreLevel;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>
/// An enemy or player row whose number is not one is refused as a loss that names the row and the field, before the
/// level starts, rather than failing every frame of a level that never ends.
/// </summary>
public sealed class DamagedRowTests : WavesGame
{
    private Func<string, string, string> damage = (_, text) => text;

    protected override EngineObject? Asset(string path) =>
        base.Asset(path) is TextAsset file ? new TextAsset(damage(path, file.Text)) : base.Asset(path);

    public static TheoryData<string, string, string> Damaged =>
        new()
        {
            { "HP", "NaN", "the enemy file's enemy 1 has HP 'NaN', which is not a whole number" },
            { "verMoveSpeed", "NaN", "the enemy file's enemy 1 has verMoveSpeed 'NaN', which is not a finite number" },
            {
                "attackSpeed",
                "1,fast",
                "the enemy file's enemy 1 has attackSpeed '1,fast', which is not finite numbers"
            },
            { "moveSpeed", "Infinity", "the player file's player 1 has moveSpeed 'Infinity', which is not a finite" },
            { "dodge", "", "the player file's player 1 has dodge '', which is not a finite number" },
        };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_row_with_a_number_that_is_not_one_refuses_the_level_with_its_reason(
        string field,
        string value,
        string reason
    )
    {
        damage = (path, text) =>
            path == ConfigFiles.EnemyConfigPath ? Damage<EnemyDataRoot>(text, root => root.enemyConfig[0], field, value)
            : path == ConfigFiles.PlayerConfigPath
                ? Damage<PlayerDataRoot>(text, root => root.playerConfig[0], field, value)
            : text;
        Begin(1);
        StepUntil(() => Verdict is not null);
        Assert.Equal(false, Verdict);
        Assert.Contains(
            Logged,
            entry => entry.Message.StartsWith($"GameEnter cannot play level 1: {reason}", StringComparison.Ordinal)
        );
        Assert.Empty(TakeExceptions());
        Assert.Null(LevelEnter.Instance?.GetPlayer());
    }

    /// <summary>The file with the field of its first row set to the value, where the row has that field.</summary>
    private static string Damage<TRoot>(string text, Func<TRoot, object> first, string field, string value)
        where TRoot : new()
    {
        var root = ConfigFiles.Read<TRoot>(text);
        var row = first(root);
        if (row.GetType().GetField(field) is not { } named)
            return text;
        named.SetValue(row, value);
        return ConfigFiles.Write(root);
    }
}
