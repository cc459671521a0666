/*
 * Checks how a file list is parsed, filtered, stored and restored, and which names it refuses.
 * Most cases start from the Marked text or a small list built with Update, and compare the names
 * or fields that hashCheck gives back. FileListStore adds the step to disk, with a backup beside
 * the main file. The last case is about tracking events, whose user data has to outlast a restart.
 */
using System.Text;
using System.Text.Json;
using Krin.Base;

namespace Krin.Client.Tests.Assets;

public sealed class FileListTests : EngineTest
{
    /// <summary>
    /// A key leads to marks through key2mark, and a mark leads to names through mark2list. So k1
    /// gives a, which gives x. No key leads to the mark of "free", so that entry is kept whatever
    /// is selected.
    /// </summary>
    private const string Marked = """
        {"list":{"x":[],"y":[],"z":[],"free":["3","ab",120]},
         "key2mark":{"k1":["a"],"k2":["b"],"ch":["c"]},
         "mark2list":{"a":["x"],"b":["y"],"c":["z"],"unnamed":["free"]},
         "collection2mark":{"n":[1,2.5,true,null]}}
        """;

    /// <summary>
    /// The second row passes the mark a itself as the key, which selects x as k1 does. A preference
    /// mgame_k2 takes the place of the key k1, so y is kept and x is not, whereas ch_res_ch adds
    /// the channel's z to what the key selects.
    /// </summary>
    [Theory]
    [InlineData("k1", "", "", "x free")]
    [InlineData("a", "ch", "", "x z free")]
    [InlineData("", "", "", "free")]
    [InlineData("k1", "", "mgame_k2", "y free")]
    [InlineData("k1", "", "ch_res_ch", "x z free")]
    public void Keys_and_preferences_select_the_optional_sets(
        string key,
        string channel,
        string preference,
        string kept
    )
    {
        Preferences.SetInt(preference, 1);
        Assert.Equal(kept.Split(' '), hashCheck.Parse(Marked, key, channel)!.CopyNames());
    }

    [Theory]
    [Trait("Category", Fuzz.Category)]
    [InlineData("list")]
    [InlineData("binary list")]
    [InlineData("description")]
    public void A_mutated_update_text_is_read_or_refused(string form)
    {
        var description = new UpdateInfo { Update_Urls = ["http://a/update.json"], FilesUrl = "http://a/files.txt" };
        byte[] valid = form switch
        {
            "list" => Encoding.UTF8.GetBytes(Marked),
            "binary list" => hashCheck.Parse(Marked, "k1")!.ToBytes(),
            _ => Encoding.UTF8.GetBytes(description.ToJson()),
        };
        // A list may come back null or readable, but an exception from Read counts as a failure.
        // Only the description has a permitted exception, JsonException.
        Fuzz.Run(valid, 2000, bytes => Read(form, bytes));

        static void Read(string form, byte[] bytes)
        {
            if (form == "description")
            {
                Assert.True(
                    Record.Exception(() => UpdateInfo.FromJson(Encoding.UTF8.GetString(bytes))) is null or JsonException
                );
                return;
            }
            var list =
                form == "list"
                    ? hashCheck.Parse(Encoding.UTF8.GetString(bytes), "k1", "ch")
                    : hashCheck.Parse(bytes, 0, bytes.Length);
            // What the loader reads of each entry must not fail either.
            foreach (var name in list?.CopyNames() ?? [])
                _ = (list!.GetSize(name), list.GetCheckSum(name), list.GetEngineCrc(name), list[name]);
        }
    }

    [Fact]
    public void Both_stored_forms_read_back_and_short_entries_give_defaults()
    {
        var list = hashCheck.Parse(Marked, "k1")!;
        // The checksum text 4294967295 is the largest uint, so reading it as a signed int would
        // fail or change it.
        list.Update("new", ["4", "cd", "1", "4294967295", "9"]);
        // One byte in front and two behind make the binary reader honour its offset and put up
        // with trailing bytes.
        byte[] padded = [7, .. list.ToBytes(), 0, 0];

        Assert.StartsWith("""{"isDirty":true,"list":{"x":[],""", list.ToJson());
        Assert.Equal(list.ToJson(), hashCheck.Parse(list.ToJson(), "k1")!.ToJson());
        Assert.Equal(list.ToJson(), hashCheck.Parse(padded, 1, padded.Length - 1)!.ToJson());
        // Forty bytes end inside the list, and the answer must be null, not the entries read so
        // far.
        Assert.Null(hashCheck.Parse(padded, 1, 40));
        // The entry "free" has three fields: its size is a JSON number, not a string, and the
        // missing later fields give "0" and 0. The entry x has no fields, so its version reads
        // "current".
        Assert.Equal(
            (120, "0", 0L, "current", ""),
            (list.GetSize("free"), list.GetCheckSumStr("free"), list.GetEngineCrc("free"), list.GetVer("x"), list[null])
        );
        Assert.Equal(uint.MaxValue, list.GetCheckSum("new"));
    }

    [Theory]
    [InlineData("../evil")]
    [InlineData("a/../../evil")]
    [InlineData(@"a\..\..\evil")]
    [InlineData("/etc/evil")]
    [InlineData("c:evil")]
    public void A_name_that_leaves_its_folder_is_dropped_from_a_list_and_gets_no_path(string name)
    {
        var hostile = new hashCheck();
        // Update takes the name as it is; the refusal comes when the list is parsed and when a
        // path is asked for. Two dots inside a name such as "fine..name" are no step upwards and
        // must pass.
        hostile.Update(name, ["1"]);
        hostile.Update("fine..name", ["1", "../../evil"]);
        AssetBundleManager.hashRemote = hostile;

        Assert.Equal(["fine..name"], hashCheck.Parse(hostile.ToJson())!.CopyNames());
        Assert.Equal("", BgDownloadFileMgr.GetNewCachingDataPath(name));
        Assert.EndsWith(
            $"/NewCaching/fine..name/{new string('0', 32)}/__data",
            BgDownloadFileMgr.GetNewCachingDataPath("fine..name")
        );
    }

    [Fact]
    public void A_save_leaves_only_the_list_and_a_list_that_does_not_parse_gives_way_to_its_backup()
    {
        var path = Path.Join(Folder, "lists", "files.txt");
        var list = new hashCheck();
        // The second round saves over an existing file, so both creating and replacing are
        // covered, and neither may leave a helper file in the folder.
        foreach (var name in new[] { "a", "b" })
        {
            list.Update(name, ["1"]);
            FileListStore.Save(list, path);
        }
        Assert.False(list.isDirty);
        Assert.Equal([path], Directory.GetFiles(Path.Join(Folder, "lists")));

        File.Copy(path, path + "backup");
        File.WriteAllText(path, """{"list":{"a":""");
        Assert.Equal(["a", "b"], FileListStore.Read(path)!.CopyNames());

        // A file stands where a folder is needed, so the save has to fail. The flag cleared by the
        // earlier save must be set again, or the list would pass for stored.
        Assert.ThrowsAny<IOException>(() => FileListStore.Save(list, Path.Join(path, "under a file")));
        Assert.True(list.isDirty);
    }

    [Fact]
    public void Tracking_events_carry_the_common_properties_and_the_users_class_lasts()
    {
        var first = Track();
        Assert.Equal((long)first["utc0_timestamp"]! % 1000, first["random_ver"]);
        Assert.Equal(("", "值"), (first["curExternalVersion"], first["own"]));

        Restart();
        // Time moves on before the second event, so an equal timestamp shows that the value was
        // stored and not taken from the clock anew.
        StepSeconds(2);
        Assert.Equal(first["utc0_timestamp"], Track()["utc0_timestamp"]);

        static Dictionary<string, object?> Track()
        {
            var sent = "";
            AssetBundleManager.trackEvent += (_, properties) => sent = properties;
            // This handler throws after the first has taken the properties, and the exception must
            // not escape from TrackEvent.
            AssetBundleManager.trackEvent += (_, _) => throw new InvalidOperationException();
            AssetBundleManager.TrackEvent("test", new() { ["own"] = "值" });
            return PlainJson.ParseObject(sent);
        }
    }
}
