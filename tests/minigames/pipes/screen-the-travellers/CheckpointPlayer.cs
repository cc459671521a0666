using AirportSecurity;
using Krin.Testing.Games;

namespace Krin.MiniGames.Pipes.Tests.ScreenTheTravellers;

/// <summary>
/// Reads the checkpoint from the scene and answers through the panels' buttons. It frisks by holding the pointer and
/// steering the hand, a few pixels a frame, to each item still to be found on the side the traveller shows.
/// </summary>
public sealed class CheckpointPlayer(Pointer pointer) : IGamePlayer
{
    private const int Patience = 60 * 30;

    /// <summary>Screen pixels of pointer movement to one unit of the hand's reach, at full speed.</summary>
    private const float PixelsPerUnit = 1 / (0.1f * 0.03f);

    private const float MostPixelsAFrame = 12;
    private const float CloseEnough = 0.01f;

    /// <summary>A panel takes a moment to come up before its buttons are pressed, as a person would.</summary>
    private const int LookFrames = 20;
    private static readonly Vector2 HoldAt = new(360, 700);

    public static AirportSecurityLevel Level => AirportSecurityLevel.Instance!;

    /// <summary>Gets every traveller right; with <paramref name="friskEveryone"/> it also frisks those it could let pass.</summary>
    public void Win(bool friskEveryone = false)
    {
        while (AwaitScan() is { } traveller)
            Judge(traveller, friskEveryone);
    }

    void IGamePlayer.Win() => Win();

    /// <summary>Lets the first dangerous traveller through at the scan, twice.</summary>
    public void Lose()
    {
        while (AwaitScan() is { } traveller)
        {
            if (!traveller.bCanDaiBu)
            {
                Judge(traveller, friskEveryone: false);
                continue;
            }
            Tap<UISaoMiao>("Pass");
            WaitFor(() => Message() is null);
            Tap<UISaoMiao>("Pass");
            return;
        }
    }

    /// <summary>Frisks the first harmless traveller who carries something, and arrests him twice.</summary>
    public void ArrestTheHarmless()
    {
        while (AwaitScan() is { } traveller)
        {
            if (traveller.bCanDaiBu || traveller.Props.Count == 0)
            {
                Judge(traveller, friskEveryone: false);
                continue;
            }
            Tap<UISaoMiao>("Frisk");
            Search(traveller);
            WaitFor(() => Panel<UIPanJue>() is not null);
            pointer.Wait(LookFrames);
            Tap<UIPanJue>("Arrest");
            WaitFor(() => Message() is null);
            Tap<UIPanJue>("Arrest");
            return;
        }
    }

    /// <summary>The traveller waiting at the scanner, or none once the level is over.</summary>
    public Character? AwaitScan()
    {
        WaitFor(() => Level.GameEnd || Panel<UISaoMiao>() is not null);
        pointer.Wait(LookFrames);
        return Level.GameEnd ? null : Level.NowCharacter;
    }

    public void Judge(Character traveller, bool friskEveryone)
    {
        if (!traveller.bCanDaiBu && (!friskEveryone || traveller.Props.Count == 0))
        {
            Tap<UISaoMiao>("Pass");
            WaitFor(() => Level.NowCharacter != traveller || Level.GameEnd);
            return;
        }
        Tap<UISaoMiao>("Frisk");
        Search(traveller);
        WaitFor(() => Panel<UIPanJue>() is not null);
        pointer.Wait(LookFrames);
        Decide(traveller);
    }

    /// <summary>Arrests a dangerous traveller at the judgement and lets a safe one through.</summary>
    public void Decide(Character traveller)
    {
        Tap<UIPanJue>(traveller.bCanDaiBu ? "Arrest" : "Pass");
        WaitFor(() => Level.NowCharacter != traveller || Level.GameEnd);
    }

    public void TapFrisk() => Tap<UISaoMiao>("Frisk");

    /// <summary>Holds the pointer down and steers the hand to each item in turn until all are found.</summary>
    public void Search(Character traveller)
    {
        WaitFor(() => Level.LevelState == LevelState.SouShen && Level.Hands is not null);
        var at = HoldAt;
        pointer.Down(at);
        int frames = 0;
        while (traveller.HasNum < traveller.Props.Count)
        {
            if (++frames > Patience)
                throw new TimeoutException($"{traveller.HasNum} of {traveller.Props.Count} items found.");
            var hands = Level.Hands!;
            var next = traveller
                .Props.Where(prop => !prop.bFined && (traveller.ChangeForward ? prop.IsOnFarSide : prop.IsOnNearSide))
                .OrderBy(prop => Vector2.Distance(Reach(prop, traveller), hands.OffsetPosition.AsVector2()))
                .FirstOrDefault();
            var gap = next is null ? Vector2.Zero : Reach(next, traveller) - hands.OffsetPosition.AsVector2();
            if (next is null || Level.xifuPercent < 1 || gap.Length() < CloseEnough)
            {
                pointer.Wait(1);
                continue;
            }
            var step = gap * PixelsPerUnit;
            if (step.Length() > MostPixelsAFrame)
                step = Vector2.Normalize(step) * MostPixelsAFrame;
            // Pixels run down the screen; the hand's reach runs up.
            at += new Vector2(step.X, -step.Y);
            pointer.Move(at);
        }
        pointer.Up(at);
    }

    private static Vector2 Reach(Prop prop, Character traveller) =>
        (prop.Transform.Position - traveller.Transform.Position).AsVector2();

    private void Tap<TPanel>(string button)
        where TPanel : Component
    {
        var rect = (LayoutRect)Panel<TPanel>()!.Transform.Find(button)!;
        pointer.Tap(Pointer.PixelOf(rect));
    }

    private static TPanel? Panel<TPanel>()
        where TPanel : Component => Scenes.Find<TPanel>();

    /// <summary>The message panel while it shows.</summary>
    private static UIMessage? Message() => Scenes.Find<UIMessage>();

    private void WaitFor(Func<bool> condition)
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame > Patience)
                throw new TimeoutException("The checkpoint did not come to the expected state.");
            pointer.Wait(1);
        }
    }
}
