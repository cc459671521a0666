using System.Reflection;
using System.Runtime.CompilerServices;
using xq;

namespace Krin.MiniGames.Contract.Tests;

/// <summary>
/// Every game opened, played a while, closed and opened again: the second opening is an object of its own that shares
/// nothing with the first. The entry keeps no field of an opening; no field of the game's opening holds what one of
/// the first held; and once the first has closed, nothing reaches it, its context or its root any more.
/// </summary>
public sealed class OpeningTests : PlayTest
{
    private const float OpenSeconds = 30;
    private const int Taps = 24;
    private const int PlayFrames = 90;

    private static readonly Assembly Host = typeof(MiniGameEntry).Assembly;

    [Theory]
    [MemberData(nameof(ContractTests.Games), MemberType = typeof(ContractTests))]
    public void A_second_opening_shares_nothing_with_the_first(string game)
    {
        StartProgram();
        var card = Catalog.Find(game) ?? throw new InvalidOperationException($"The package has no card for {game}.");
        var faults = FaultsOfASecondOpening(card);
        Assert.True(faults.Count == 0, $"{game}, opened again:\n{string.Join("\n", faults)}");
    }

    private List<string> FaultsOfASecondOpening(GameCard card)
    {
        var faults = new List<string>();
        var (first, gone) = PlayTheFirst(card, faults);
        OpenAndPlay(card);
        var entry = (MiniGameEntry)Seat.Game!;
        faults.AddRange(FieldsOfTheEntry(entry));
        faults.AddRange(Shared(first, GameFields(entry.CurrentOpening)));
        first.Clear();
        Collect();
        foreach (var (name, reference) in gone)
            if (reference.Target is { } kept)
                faults.Add($"{name} is still reachable, through {StaticPaths.To(kept)}");
        CloseTheGame();
        return faults;
    }

    /// <summary>What the first opening held, and weak references to what must go with it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private (Dictionary<string, object> Held, List<(string Name, WeakReference Reference)> Gone) PlayTheFirst(
        GameCard card,
        List<string> faults
    )
    {
        OpenAndPlay(card);
        var entry = (MiniGameEntry)Seat.Game!;
        var opening = entry.CurrentOpening;
        if (!opening.IsOpen)
            faults.Add("the first opening was not open as it played");
        var held = GameFields(opening);
        foreach (var (name, value) in EntryValues(entry))
            held.TryAdd(name, value);
        var gone = new List<(string, WeakReference)>
        {
            ("the first opening", new WeakReference(opening)),
            ("the first opening's context", new WeakReference(entry.Context)),
        };
        if (entry.gameObj is { } root)
            gone.Add(("the first opening's root", new WeakReference(root)));
        CloseTheGame();
        if (ReferenceEquals(entry.CurrentOpening, opening))
            faults.Add("the entry holds its first opening after the close");
        return (held, gone);
    }

    /// <summary>Opens the first level and plays it a while; a game that a tap closed (its own back button) opens again.</summary>
    private void OpenAndPlay(GameCard card)
    {
        Open(card);
        var random = new Random(card.Folder.Length);
        for (int tap = 0; tap < Taps && Seat.IsOpen && Seat.Verdict is null; tap++)
            Pointer.Tap(Testing.Games.Pointer.RandomPixel(random));
        Step(PlayFrames);
        if (!Seat.IsOpen)
            Open(card);
    }

    private void Open(GameCard card)
    {
        Seat.Open(card, 1);
        StepUntil(() => Seat.HasStarted || Seat.Verdict is not null, OpenSeconds, $"{card.Folder} 1 opens");
    }

    private void CloseTheGame()
    {
        Seat.Leave();
        StepUntil(() => !Seat.IsOpen, GameSeat.CloseAnswerSeconds + 1, "the game closes");
        Step();
    }

    /// <summary>
    /// Collects both heaps in turn: the values that dead handles held in the scripts go at the scripts' next tick, and
    /// with them what they held here.
    /// </summary>
    private static void Collect()
    {
        var scripts = Krin.Script.LuaEnvironment.LuaEnv;
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            scripts?.Tick();
            scripts?.CollectGarbage();
        }
        GC.Collect();
    }

    /// <summary>The instance fields that the game's own classes declare on the entry: each lives for the process.</summary>
    private static IEnumerable<string> FieldsOfTheEntry(MiniGameEntry entry) =>
        OwnFields(entry.GetType(), typeof(MiniGameEntry))
            .Select(field => $"the entry keeps {field.DeclaringType!.Name}.{field.Name}, which lives for the process");

    private static IEnumerable<(string Name, object Value)> EntryValues(MiniGameEntry entry) =>
        OwnFields(entry.GetType(), typeof(MiniGameEntry))
            .Select(field => ($"entry {field.Name}", field.GetValue(entry)))
            .Where(pair => pair.Item2 is not null)
            .Select(pair => (pair.Item1, pair.Item2!));

    /// <summary>The values of the fields that the game declares on its opening, by name.</summary>
    private static Dictionary<string, object> GameFields(Opening opening) =>
        OwnFields(opening.GetType(), typeof(Opening))
            .Select(field => (Name: $"opening {field.Name}", Value: field.GetValue(opening)))
            .Where(pair => pair.Value is not null)
            .ToDictionary(pair => pair.Name, pair => pair.Value!);

    /// <summary>
    /// The instance fields of the class and its bases down to <paramref name="floor"/>, but for those of the host's
    /// own bases, which keep only what outlasts an opening, and those whose class marks them as kept on purpose.
    /// </summary>
    private static IEnumerable<FieldInfo> OwnFields(Type type, Type floor)
    {
        for (var at = type; at is not null && at != floor; at = at.BaseType)
            if (at.Assembly != Host)
                foreach (
                    var field in at.GetFields(
                        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                    )
                )
                    if (field.GetCustomAttribute<OutlivesCloseAttribute>() is null)
                        yield return field;
    }

    /// <summary>What a field of the second opening holds that a field of the first held too.</summary>
    private static IEnumerable<string> Shared(Dictionary<string, object> first, Dictionary<string, object> second)
    {
        var earlier = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        foreach (var (name, value) in first)
            if (IsOfAnOpening(value))
                earlier.TryAdd(value, name);
        foreach (var (name, value) in second)
            if (earlier.TryGetValue(value, out string? had))
                yield return $"{name} holds the {value.GetType().Name} that {had} held in the first opening";
    }

    /// <summary>
    /// Whether an object can be an opening's: not text, a class, a delegate, a value, or an asset that the loader keeps
    /// for every opening (a template is in no scene).
    /// </summary>
    private static bool IsOfAnOpening(object value) =>
        value switch
        {
            string or Type or Delegate => false,
            SceneObject made => made.Scene is not null,
            Component part => part.Owner.Scene is not null,
            EngineObject => false,
            _ => !value.GetType().IsValueType,
        };
}
