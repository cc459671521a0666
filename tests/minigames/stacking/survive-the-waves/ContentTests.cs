/*
 * Opens real levels through the shared game fixture and follows the references in their
 * configuration rows: wave ids, enemy lists, skill ids, class names, sprites, prefabs and text
 * ids. A broken reference fails here by itself rather than in the middle of play. The last test
 * looks at the draw order of the interface instead, comparing siblings under the canvas root.
 */
using LiveMoreLevel;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>The five files hold together: every name and id that one row gives is found where the game looks for it.</summary>
public sealed class ContentTests : WavesGame
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(12)]
    public void Every_wave_skill_and_picture_that_a_level_names_is_there(int number)
    {
        Open(number);
        var level = Level.Files.Levels[number];
        // The level row names its waves by id, and the index lookup throws on an id that the wave
        // file lacks, so a broken reference fails before the asserts.
        var waves = ConfigText.Items(level.waveConfig).Select(id => Level.Files.Waves[id].enemyList).ToList();
        Assert.Equal(ConfigText.Int(level.waveCount), waves.Count);
        Assert.All(waves, list => Assert.InRange(Level.Passage.GetEnemyData(list).Count, 1, 43));
        Assert.All(ConfigText.Ints(level.allowSkills), id => Assert.True(Level.Files.Skills.ContainsKey(id)));
        Assert.NotNull(Level.GetSpriteByName(level.background));
    }

    /// <summary>
    /// Skips the header line and takes the number before the first comma of each row. The table is
    /// parsed anew on each access.
    /// </summary>
    private HashSet<int> TextIdsOfTheTable =>
        [
            .. ((TextAsset)Asset(TinyStaticData.TinyLang.GetAbPath(GameEnter.TextFolder))!)
                .Text.Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Skip(1)
                .Select(line => int.Parse(line.Split(',')[0])),
        ];

    [Fact]
    public void The_language_table_holds_every_text_of_the_game()
    {
        // Sorted ids must equal the unbroken range, so a gap, a duplicate or an id outside First
        // to Last fails.
        Assert.Equal(Enumerable.Range(TextIds.First, TextIds.Last - TextIds.First + 1), TextIdsOfTheTable.Order());
    }

    [Fact]
    public void Every_skill_row_makes_its_skill_and_finds_its_reward_pictures_and_texts()
    {
        Open(4);
        foreach (var row in Level.Files.Skills.Values)
        {
            Assert.NotNull(SkillCatalogue.Make(row.skillFunctionName));
            // A next skill of 0 ends a line, so only other values must be rows.
            Assert.True(
                ConfigText.Int(row.nextSkill) is 0 || Level.Files.Skills.ContainsKey(ConfigText.Int(row.nextSkill))
            );
            Assert.NotNull(Level.GetSpriteByName(row.skillIcon));
            Assert.NotNull(Level.GetSpriteByName(row.qualityIcon));
            Assert.True(row.needPrefab is "" || Level.GetGameObjByName(row.needPrefab) is not null);
            Assert.Contains(ConfigText.Int(row.nameID), TextIdsOfTheTable);
            Assert.Contains(ConfigText.Int(row.desID), TextIdsOfTheTable);
        }
        Assert.All(Level.Files.Enemies.Values, row => Assert.NotNull(Level.GetSpriteByName(row.icon)));
    }

    [Fact]
    public void Damage_numbers_draw_under_the_bars_and_the_buttons()
    {
        Open(1);
        // Sibling indexes compare only under one parent, hence the climb to the top-level ancestor
        // of each part. The lower index draws first, underneath.
        int damage = Level.damageRoot!.SiblingIndex;
        Transform?[] hud = [Level.hpBar?.Transform, Level.jumpButton?.Transform, Level.joystick?.Transform];
        Assert.All(
            hud,
            part => Assert.True(damage < TopLevel(part!).SiblingIndex, $"{part!.Owner.Name} is under them")
        );
    }

    /// <summary>The part's ancestor that is a child of the interface's root.</summary>
    private static Transform TopLevel(Transform part)
    {
        while (part.Parent is { } parent && parent != Level.canvasRoot)
            part = parent;
        return part;
    }
}
