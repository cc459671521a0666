using CrowDrinkWater;

namespace Krin.MiniGames.Stacking.Tests.DropStonesForTheCrow;

/// <summary>A material on offer: its kind and what it brings to a vessel.</summary>
public readonly record struct Offer(int Kind, float Amount)
{
    public static Offer Of(int kind, int count) => new(kind, count * AmountOf(kind));

    public static Offer Of(BtnScr button) => Of(button.typenum, button.typegeshu);

    private static float AmountOf(int kind) =>
        kind switch
        {
            MaterialKind.Stone => CaiLiao.StoneAmount,
            MaterialKind.Screw => CaiLiao.ScrewAmount,
            _ => CaiLiao.SpongeAmount,
        };
}

/// <summary>
/// What a player sees at its turn, as values: the offers on the buttons and the levels of the vessels of the layout
/// (the player's and the rival's bottle, or the player's two-tube or shared vessel).
/// </summary>
public sealed record CrowView(
    int Layout,
    IReadOnlyList<Offer> Offers,
    BottleFill Mine,
    BottleFill Theirs,
    bool TheirsPlugged,
    TubeFill Tubes,
    Vector3 Capacity,
    int Shape
)
{
    public static CrowView Of(CjControle scene, IReadOnlyList<BtnScr> buttons, int layout) =>
        new(
            layout,
            [.. buttons.Select(Offer.Of)],
            scene.pinscr?.Fill ?? default,
            scene.ai_pinscr?.Fill ?? default,
            scene.ai_pinscr?.isyin ?? false,
            scene.duopinscr?.Fill ?? default,
            scene.duopinscr?.maxliang ?? default,
            scene.duopinscr?.pintype ?? 0
        );

    /// <summary>The tube (0 for A, 1 for B) that a tube choice drops into, as the player's vessel maps it.</summary>
    public int TubeOf(int choice) => Shape == TubeVessel.SwappedShape ? 1 - choice : choice;
}
