/*
 * Checks the framework's data helpers: the serialisable map, asset references and their
 * collection, the loading helper, and the cipher, digest and JSON functions. Most tests build the
 * object by hand, filling the fields that stored data would fill, and then call it directly. Those
 * that involve waiting start a routine on a scene object and advance it with Step, so a routine's
 * state is meaningful only after the right number of steps. Log entries gathered in Logged serve
 * as evidence where a call answers null or reports progress.
 */
namespace DezeveRera.RuvG.Tests;

public sealed class DataTests : EngineTest
{
    /// <summary>
    /// A repeated key takes its last value but keeps its first place, so 1, 2, 1 with a, b, c gives
    /// 1=c 2=b. A key without a value is dropped, as 3 is in the second case.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 1 }, new[] { "a", "b", "c" }, "1=c 2=b")]
    [InlineData(new[] { 1, 2, 3 }, new[] { "a", "b" }, "1=a 2=b")]
    public void A_stored_map_is_rebuilt_from_its_lists(int[] keys, string[] values, string expected)
    {
        // Key 9 is in neither list, so its absence afterwards shows that the rebuild discards what
        // the map held before.
        var map = new UDictionary<int, string> { [9] = "added at run time" };
        (map.keyData, map.valueData) = ([.. keys], [.. values]);
        map.OnAfterDeserialize();
        Assert.Equal(expected, string.Join(' ', map.Select(entry => $"{entry.Key}={entry.Value}")));
    }

    /// <summary>
    /// The values are null on purpose: the entries must be copied even when they hold no asset, and
    /// in the same order.
    /// </summary>
    [Fact]
    public void A_map_survives_being_copied_with_its_template()
    {
        var template = new Template("Sounds").With(
            new RuvSfxMgr
            {
                dict = new() { ["hit"] = null!, ["coin"] = null! },
            }
        );
        var copy = template.Instantiate().GetComponent<RuvSfxMgr>()!;
        Assert.Equal(["hit", "coin"], copy.dict.Keys);
    }

    /// <summary>
    /// The flag outweighs the asset that is set: the callback is not run, neither loaded mark is
    /// raised, and the routine is still waiting after ten steps. Anything that waits for such a
    /// reference is held up with it.
    /// </summary>
    [Fact]
    public void A_reference_that_does_not_hold_its_asset_hands_out_nothing_and_waits_for_good()
    {
        var refer = new RuvReferObject { notRealRefer = true, _realRefer = new TextAsset("x") };
        var load = new RuvLoadingRefer();
        bool called = false;
        refer.InitRefer(load, _ => called = true);
        Assert.False(called || refer.isLoaded || load.loaded);

        var waiting = new SceneObject("Owner").AddComponent<RuvMono>().StartRoutine(refer.InitReferAsync());
        Step(10);
        Assert.False(waiting.IsDone);
    }

    [Fact]
    public void Getting_a_reference_answers_a_component_of_a_template_or_the_asset_of_its_kind()
    {
        var texture = new Texture(2, 2);
        var template = new Template("Enemy").With(new RuvPoolMgr());
        Assert.IsType<RuvPoolMgr>(new RuvReferObject { _realRefer = template }.GetRefer<RuvPoolMgr>());
        Assert.Same(texture, new RuvReferObject { _realRefer = texture }.GetRefer<Texture>());
        // An asset of another kind and a missing asset both answer null; the log entry checked
        // below names the reference that holds nothing.
        Assert.Null(new RuvReferObject { _realRefer = texture }.GetRefer<TextAsset>());
        Assert.Null(new RuvReferObject { name = "Gone" }.GetRefer<TextAsset>());
        Assert.Contains(Logged, entry => entry.Message == "not loaded : Gone");
    }

    /// <summary>
    /// The held asset takes no part in equality or in the hash code, so two references with
    /// different assets count as equal; leaving out the guid is enough to make them differ.
    /// </summary>
    [Fact]
    public void References_are_equal_by_name_path_and_guid_and_a_repeated_collection_key_keeps_its_first()
    {
        RuvReferObject Make(EngineObject held) =>
            new()
            {
                name = "n",
                assetBundlePath = "p",
                guid = "g",
                _realRefer = held,
            };
        var (a, b) = (Make(new TextAsset("a")), Make(new TextAsset("b")));
        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(a, new RuvReferObject { name = "n", assetBundlePath = "p" });

        var (first, second) = (new TextAsset("A"), new TextAsset("B"));
        var collection = new SceneObject("Refs").AddComponent(
            new RuvReferCollection
            {
                data = [new() { key = "enemy", gameObject = first }, new() { key = "enemy", gameObject = second }],
            }
        );
        Assert.Same(first, collection.Get<TextAsset>("enemy"));
        Assert.Null(collection.Get<Texture>("enemy"));
        Assert.Null(collection.GetObject("none"));
    }

    [Fact]
    public void A_loading_helper_ends_once_its_loads_are_marked()
    {
        var owner = new SceneObject("Owner").AddComponent<RuvMono>();
        var helper = new RuvLoadingHelper();
        var (one, two) = (helper.NewLoadingRefer(), helper.NewLoadingRefer());
        one.loaded = true;
        var waiting = owner.StartRoutine(helper.WaitAllLoaded("Label"));
        Step(3);
        Assert.False(waiting.IsDone);
        two.loaded = true;
        Step();
        Assert.True(waiting.IsDone);
        Assert.Null(helper.loadingList);
        // One of two loads gives 0.50, and that is the sole report: neither the repeated waiting
        // steps nor the completion adds another.
        Assert.Single(Logged, entry => entry.Message.StartsWith("Label :Loading Progeress : "));
        Assert.Contains(Logged, entry => entry.Message == "Label :Loading Progeress : 0.50");

        // With nothing to load the routine ends inside StartRoutine, before any step.
        var empty = owner.StartRoutine(new RuvLoadingHelper().WaitAllLoaded("Empty"));
        Assert.True(empty.IsDone);
    }

    [Fact]
    public void Texts_cipher_and_digest_as_their_callers_expect()
    {
        EncryptHelper.DefaultKeys = ("0123456789abcdef", "01234567");
        Assert.Equal("secret", EncryptHelper.AESDecrypt(EncryptHelper.AESEncrypt("secret", ""), "0123456789abcdef"));
        Assert.Equal("secret", EncryptHelper.DESDecrypt(EncryptHelper.DESEncrypt("secret", "abcdefgh"), "abcdefgh"));
        // Failure is answered with an empty text and not an exception, both for input that is not
        // base 64 and for a key that does not match. Callers must test for the empty text.
        Assert.Equal("", EncryptHelper.AESDecrypt("not base 64!", ""));
        Assert.Equal("", EncryptHelper.AESDecrypt(EncryptHelper.AESEncrypt("secret", ""), "fedcba9876543210"));
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", EncryptHelper.MD5("abc"));
        // The result is 40 hex digits, or 20 bytes, against the 32 digits of MD5 above.
        Assert.Matches("^[0-9A-F]{40}$", EncryptHelper.HMACMD5("abc", "key"));
        // Empty pieces between, before and after the separators are skipped, not parsed.
        Assert.Equal([1, 2], JsonHelper.FromJsonArr<int>("|1||2|", ['|']));
    }
}
