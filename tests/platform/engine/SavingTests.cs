/*
 * Checks that object trees keep their state when they are copied or pass through a bundle, and
 * that bad bundles are refused. Tower builds the common sample, a Gun with references, nested data
 * and a bound event, and TowerBundle writes it to bytes. Gun, Shot and Blast are shaped so that
 * each kind of saved or skipped member shows in the copy.
 */
namespace Krin.Engine.Tests;

public sealed class SavingTests : EngineTest
{
    [Theory]
    [InlineData("template")]
    [InlineData("live object")]
    [InlineData("bundle")]
    public void A_copy_has_the_saved_state_with_references_inside_the_tree_remapped(string from)
    {
        var source = from switch
        {
            "template" => Tower(new TextAsset("rules")),
            "live object" => Tower(new TextAsset("rules")).Instantiate(),
            _ => Bundle.Open(TowerBundle()).Load<Template>("tower")!,
        };

        var copy = source.Instantiate();

        var gun = copy.RequireComponent<Gun>();
        Assert.Equal(source.Name + "(Clone)", copy.Name);
        Assert.Equal(["Base", "Muzzle"], copy.Transform.Children.Select(child => child.Name));
        // Same reference, not just an equal one: the copy's gun must point to the copy's own
        // muzzle and not to the one in the source.
        Assert.Same(copy.Transform.Find("Muzzle"), gun.Muzzle);
        Assert.Equal(new Vector3(0, 2, 0), gun.Muzzle!.Position);
        // Heat is 9 in the sample but is not saved, so the copy has 0. DoubleRange is 7 * 2,
        // worked out in AfterLoad.
        Assert.Equal((7, 7, 14, 0), (gun.Range, gun.RangeAtCreation, gun.DoubleRange, gun.Heat));
        Assert.Equal("rules", gun.Rules!.Text);
        Assert.Equal(3f, Assert.IsType<Blast>(gun.Shots["heavy"][0]).Radius);
        Assert.NotSame(source.RequireComponent<Gun>().Shots["heavy"][0], gun.Shots["heavy"][0]);

        // The event was bound to the source's muzzle. In the copy it must switch off the copy's
        // muzzle and leave the other active.
        gun.Fired.Invoke();
        Assert.False(gun.Muzzle.Owner.IsActive);
        Assert.True(source.Transform.Find("Muzzle")!.Owner.IsActive);
    }

    [Fact]
    public void An_asset_named_in_another_bundle_is_shared_and_becomes_a_dependency()
    {
        var rules = new TextAsset("shared");
        var common = new BundleWriter("common").Add("tables/Rules.txt", rules);
        // Passing common to Write lets the tower refer to the rules there instead of holding its
        // own.
        var towers = new BundleWriter("towers").Add(Tower(rules)).Write(common);
        Assert.Equal(["common"], new BundleManifest([towers, common.Write()]).AllDependenciesOf("towers"));

        var shared = Bundle.Open(common.Write().Bytes);
        var gun = Bundle.Open(towers.Bytes, towers.Crc).Load<Template>("Tower")!.RequireComponent<Gun>();
        // The asset added as "tables/Rules.txt" is found as "rules", without folder, extension or
        // case. Asking for it as a Template gives null rather than an error.
        Assert.Same(shared.Load("rules"), gun.Rules);
        Assert.Null(shared.Load<Template>("rules"));

        shared.Unload(destroyObjects: true);
        // The comparison uses the == operator on purpose of the destroyed asset; Assert.Null would
        // look at the bare reference.
        Assert.True(gun.Rules == null);
        Assert.Single(Bundle.AllOpen);
    }

    [Fact]
    public void A_bundle_has_the_same_bytes_each_time_and_opens_from_a_file_offset_in_the_background()
    {
        Assert.Equal(TowerBundle(), TowerBundle());
        string path = Path.Combine(Folder, "joined");
        // Three bytes stand before the bundle and one after it, so the offset has to be honoured
        // and the trailing byte left out.
        File.WriteAllBytes(path, [1, 2, 3, .. TowerBundle(), 4]);
        var (right, wrongCrc) = (Bundle.OpenFileAsync(path, offset: 3), Bundle.OpenFileAsync(path, crc: 1, offset: 3));
        Step();
        Assert.Equal(["Tower"], right.Result!.AssetNames);
        // The failure is kept in the operation's Error instead of being thrown at the caller.
        Assert.IsType<BundleException>(wrongCrc.Error);
    }

    [Fact]
    public void Truncated_and_damaged_bundles_are_refused()
    {
        byte[] whole = TowerBundle();
        for (int i = 0; i < whole.Length; i++)
        {
            Assert.Throws<BundleException>(() => Bundle.Open(whole[..i]));
            // Inverting all eight bits is sure to change the byte. This half starts after the
            // header, while truncation is tried from length 0.
            if (i >= BundleHeader.Size)
                Assert.Throws<BundleException>(() =>
                    Bundle.Open([.. whole[..i], (byte)~whole[i], .. whole[(i + 1)..]])
                );
        }
    }

    [Fact]
    [Trait("Category", Fuzz.Category)]
    public void A_forged_bundle_with_a_right_crc_loads_or_is_refused_and_allocates_little()
    {
        byte[] body = TowerBundle()[BundleHeader.Size..];
        const int Quick = 2000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Fuzz.Run(
            Quick,
            random => Forged(body, random),
            bytes => Assert.True(Record.Exception(() => Bundle.Open(bytes).LoadAll()) is null or BundleException)
        );
        // The allowance is 100,000 bytes a round on average, so a forged length must not lead to a
        // huge array. Only this thread's allocations are counted.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 100_000L * Fuzz.Rounds(Quick));

        // A few bytes overwritten, under a header whose check matches them.
        static byte[] Forged(byte[] body, Random random)
        {
            byte[] forged = [.. body];
            // The start is at most body.Length - 5 and the length at most 4, so the span stays
            // inside the array.
            forged.AsSpan(random.Next(0, body.Length - 4), random.Next(1, 5)).Fill((byte)random.Next(0, 256));
            // The header is made after the overwrite; one made before would fail the check, and
            // the loader behind it would go untested.
            var header = BundleHeader.For(forged);
            return
            [
                .. System.Runtime.InteropServices.MemoryMarshal.AsBytes(new Span<BundleHeader>(ref header)),
                .. forged,
            ];
        }
    }

    [Fact]
    public void A_bundle_can_create_only_saveable_types()
    {
        byte[] bytes = BundleFile.Compose("foreign", [], [BundleEntry.Pack("trap", typeof(MemoryStream), [0])]);
        Assert.Contains(
            "not a saveable",
            Assert.Throws<BundleException>(() => Bundle.Open(bytes).Load("trap")).Message
        );
    }

    private static byte[] TowerBundle() => new BundleWriter("towers").Add(Tower(new TextAsset("rules"))).Write().Bytes;

    private static Template Tower(TextAsset rules)
    {
        var muzzle = new Template("Muzzle").At(0, 2);
        var gun = new Gun(7)
        {
            Muzzle = muzzle.Transform,
            Rules = rules,
            Heat = 9,
            Shots = { ["heavy"] = [new Blast { Radius = 3 }] },
        };
        // The event stores the method's name and its argument, so invoking it calls
        // SetActive(false) on the muzzle.
        gun.Fired.Bind(muzzle, nameof(SceneObject.SetActive), false);
        return new Template("Tower").With(gun).WithChildren(new Template("Base"), muzzle);
    }

    /// <summary>
    /// The mark stands on the abstract base only. Blast has none of its own, yet it comes back as a
    /// Blast from a list of Shot.
    /// </summary>
    [Saveable]
    private abstract class Shot;

    private sealed class Blast : Shot
    {
        public float Radius { get; set; }
    }

    private sealed class Gun(int range) : Component, IAfterLoad
    {
        /// <summary>
        /// An instance made this way has Range 0, so a 7 in a copy must come from the saved state.
        /// </summary>
        public Gun()
            : this(0) { }

        [Saved]
        public int Range { get; } = range;

        [NotSaved]
        public int Heat { get; set; }

        public Transform? Muzzle { get; set; }
        public TextAsset? Rules { get; set; }
        public Dictionary<string, List<Shot>> Shots { get; set; } = [];
        public EventList Fired { get; } = new();
        public int DoubleRange { get; private set; }
        public int RangeAtCreation { get; private set; }

        public void AfterLoad() => DoubleRange = Range * 2;

        /// <summary>
        /// Takes Range as it is at this moment: 7 in a copy shows that saved values are in place
        /// before OnCreate runs.
        /// </summary>
        protected override void OnCreate() => RangeAtCreation = Range;
    }
}
