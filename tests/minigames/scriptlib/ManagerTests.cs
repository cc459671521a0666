/*
 * Tests the library's object pools, sound manager, table reader, manager registry and reference
 * collections under one game. The constructor makes that game the instance, since tests also reach
 * it through static calls such as ReturnObject and AddMgrByName. Pools builds a pool manager and
 * then calls SetInited, so managers that should start with the game have to be added before it.
 * The collection test needs only a script table.
 */
using DezeveRera.lib_Veldrin.RuvG;
using DezeveRera.lib_Veldrin.UI;
using Krin.Client.Tests.Script;
using LibraryGame = DezeveRera.lib_Veldrin.RuvG.RuvGame;
using RuvReferCollectionData = DezeveRera.RuvG.RuvReferCollectionData;

namespace Krin.MiniGames.ScriptLib.Tests;

/// <summary>The library's pools and managers, under a game of the library.</summary>
public class ManagerTests : ScriptHostTest
{
    private readonly LibraryGame game;

    public ManagerTests()
    {
        game = new SceneObject("Game").AddComponent<LibraryGame>();
        game.SetAsInstance();
    }

    /// <summary>
    /// Builds one pool per record under the game; without records there is still a manager, only
    /// with no pools. SetInited comes last, so the pools can be used as soon as this returns.
    /// </summary>
    private RuvPoolMgr Pools(params (string Key, EngineObject Template)[] records)
    {
        var refer = new RuvReferSo
        {
            data =
            [
                .. records.Select(record => new RuvReferCollectionData
                {
                    key = record.Key,
                    gameObject = record.Template,
                }),
            ],
        };
        var holder = new SceneObject("Pools", game.Transform);
        var pools = holder.AddComponent(new RuvPoolMgr { poolRefer = refer, poolDefaultParent = holder.Transform });
        LibraryGame.SetInited();
        return pools;
    }

    [Fact]
    public void A_component_pool_hands_out_the_component_and_takes_either_form_back_hidden()
    {
        // The record holds the template's SoundSource and not the template itself, which is why
        // spawning gives a component.
        var body = new Template("Character").With(new SoundSource()).RequireComponent<SoundSource>();
        var pools = Pools(("hero", body));
        var first = pools.spawnObject<SoundSource>("hero")!;
        Assert.True(first.Owner.IsActive);

        pools.releaseObject(first);
        Assert.False(first.Owner.IsActive);
        Assert.Same(pools.poolDefaultParent, first.Transform.Parent);
        Assert.Equal(0, pools.prefabLookup["hero"].CountUsedItems);

        // Given back as its scene object or as its component, a slot is free again and the pool does not grow.
        for (int round = 0; round < 6; round++)
        {
            var taken = pools.spawnObject<SoundSource>("hero")!;
            LibraryGame.ReturnObject(round % 2 == 0 ? taken.Owner : taken);
            Assert.False(taken.Owner.IsActive);
        }
        // Seven loans, one at a time, leave two slots in the pool; a return that failed to free
        // its slot would push the count up.
        Assert.Equal((0, 2), (pools.prefabLookup["hero"].CountUsedItems, pools.prefabLookup["hero"].Count));
        Assert.IsType<SoundSource>(LibraryGame.PoolObject("hero"));
    }

    [Fact]
    public void An_object_that_no_pool_knows_is_destroyed_quietly_and_an_unknown_pool_is_an_error()
    {
        var pools = Pools();
        var stranger = new SceneObject("Stranger");
        pools.releaseObject(stranger);
        // The step gives the destruction time to take effect before the object is checked.
        Step();
        Assert.False(stranger.IsAlive);
        // Checked before the unknown pool is asked for, because that request logs an error of its
        // own.
        Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Null(pools.spawnObject<SceneObject>("nothing", Vector3.One, Quaternion.Identity));
        Assert.Contains(LoggedAt(LogLevel.Error), line => line == "no pool : nothing");
    }

    [Fact]
    public void A_sound_played_for_a_while_goes_back_and_its_pitch_does_not_stay_with_the_source()
    {
        var template = new Template("Source").With(new SoundSource { PlayOnEnable = false });
        // 600 samples at 60 a second last ten seconds, so the sources below go back because their
        // half second is over, not because the clip has ended.
        var clip = SoundClip.Create("beep", new float[600], 60);
        var sounds = new SceneObject("Sounds", game.Transform).AddComponent(
            new RuvSfxMgr
            {
                audioSource = template.RequireComponent<SoundSource>(),
                dict = new() { ["beep"] = clip },
            }
        );
        // Comes after the sound manager, because it starts the game; the sound manager takes its
        // sources from pools as well.
        Pools();
        Step();
        Assert.True(sounds.isInited);

        // ToList plays the five sounds once, here; left lazy, the query would play new ones at
        // each pass over it. The v of 2 shows up as the pitch.
        var quick = Enumerable.Range(0, 5).Select(_ => sounds.PlaySfxForAWhile("beep", 0.5f, v: 2)!).ToList();
        Assert.Equal(("as:beep", 2f, false), (quick[0].Owner.Name, quick[0].Pitch, quick[0].Loop));
        StepSeconds(0.6f);
        Assert.All(quick, source => Assert.False(source.Owner.IsActive));

        var looping = sounds.PlaySfx("beep")!;
        // The looping source has to be one of the five used at pitch 2, otherwise the pitch of 1
        // below would say nothing about a reset.
        Assert.Contains(looping, quick);
        Assert.Equal((1f, true), (looping.Pitch, looping.Loop));
        sounds.BackSfx(looping);
        Assert.False(looping.Owner.IsActive);

        Assert.Null(sounds.PlaySfx("missing"));
        Assert.Contains(LoggedAt(LogLevel.Error), line => line == "Sound not found: missing");
    }

    [Fact]
    public void A_table_row_reaches_a_script_table_as_its_columns_types()
    {
        var config = new SceneObject("Config", game.Transform).AddComponent<ConfigMgr>();
        // The first line is a title and is skipped, the second names the columns and the third
        // gives their types. "broken,row" has two cells for five columns and is dropped, both
        // kinds of line ending are accepted, and the final one adds no row.
        var table = config.ConvertCSVtoDataTable(
            "the heroes\r\nid,speed,flying,name,tags\r\nint,float,bool,string,int[]\r\n1,2.5,TRUE,Ann,1|2\r\nbroken,row\r\n2,0.5,false,Bo,3\n"
        );
        Assert.Equal(["id", "speed", "flying", "name", "tags"], table.Columns);
        // Row 0 is the line of types, row 1 is Ann and row 2 is Bo, so data starts at index 1.
        Assert.Equal(3, table.Rows.Count);
        Lua.Globals["config"] = config;
        Lua.Globals["rows"] = table;
        // Cells are converted by the types in row 0: TRUE becomes a bool, while the int[] cell
        // arrives as its text, 1|2. Asking for row 0 itself writes nothing.
        Lua.Run("t = {} config:SetLuaValue(rows, 1, t) note(t.id, t.speed, t.flying, t.name, t.tags)");
        Assert.Equal("1 2.5 true Ann 1|2", TakeNotes());
        Lua.Run("u = {} config:SetLuaValue(rows, 0, u) note(u.id)");
        Assert.Equal("nil", TakeNotes());
    }

    [Fact]
    public void Managers_register_under_a_name_of_their_own_once()
    {
        var config = new SceneObject("Config", game.Transform).AddComponent<ConfigMgr>();
        var other = new SceneObject("Other", game.Transform).AddComponent<ConfigMgr>();
        Assert.Same(config, LibraryGame.AddMgrByName(config, "tables"));
        // A taken name keeps its first manager: the caller gets that one back with a warning, so
        // the result has to be used and not the argument.
        Assert.Same(config, LibraryGame.AddMgrByName(other, "tables"));
        Assert.Equal("1:tables", config.Owner.Name);
        Assert.Same(config, game.GetMgr("tables"));
        Assert.Contains(LoggedAt(LogLevel.Warning), line => line == "mgr exist : tables");
    }

    [Fact]
    public void A_collection_binds_each_key_to_its_first_object_in_the_script_table()
    {
        var (start, title, spare) = (new SceneObject("Start"), new SceneObject("Title"), new SceneObject("Spare"));
        var holder = new SceneObject("Panel");
        holder.AddComponent(
            new DezeveRera.lib_Veldrin.RuvG.RuvReferCollection
            {
                data =
                [
                    new() { key = "btnStart", gameObject = start },
                    new() { key = "title", gameObject = title },
                    new() { key = "title", gameObject = spare },
                ],
            }
        );
        var collection = holder.GetComponent<DezeveRera.lib_Veldrin.RuvG.RuvReferCollection>()!;
        var table = Table("{}");
        collection.Bind(table);
        Lua.Globals["panel"] = table;
        Lua.Run("note(panel.btnStart.Name, panel.title.Name)");
        // Of the two "title" records the first wins, unlike LuaData's duplicate keys, where the
        // last value stays.
        Assert.Equal("Start Title", TakeNotes());
        Assert.Same(title, collection.Get("title"));
    }
}
