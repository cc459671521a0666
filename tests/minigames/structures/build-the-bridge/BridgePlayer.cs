using System.Numerics;
using Krin.Testing.Games;
using VoVudeRozire;

namespace Krin.MiniGames.Structures.Tests;

/// <summary>
/// Builds a bridge through the pointer alone, as a person drags from joint to joint, then starts the run and watches.
/// To win it builds the level's plan; to lose it lays a bare deck.
/// </summary>
public sealed class BridgePlayer(Pointer pointer, Func<bool> isDecided, int level) : IGamePlayer
{
    /// <summary>The drag's first step, past the distance at which a press becomes a drag.</summary>
    private const float FirstStep = 18;

    /// <summary>As the creator lifts the cursor above the finger, in pixels of a 1280 high screen.</summary>
    private const float Lift = 0.01f * 1280;

    private const float CursorShare = 0.85f;
    private const int DragSteps = 8;
    private const int RunSeconds = 40;

    private Kind? chosen;

    public static BarCreatorUIMgr? Creator => Scenes.Find<BarCreatorUIMgr>();
    public static ZuriUIMgr? ScreenUi => Scenes.Find<ZuriUIMgr>();

    public void Win() => Play(BridgePlans.For(level));

    public void Lose() => Play(BridgePlans.Deck(Half));

    /// <summary>Builds the pieces in order, then starts the run and waits for its end.</summary>
    public void Play(IEnumerable<Member> members)
    {
        Build(members);
        Start();
        for (int frame = 0; frame < RunSeconds * 60 && !isDecided(); frame += 10)
            pointer.Wait(10);
    }

    public void Build(IEnumerable<Member> members)
    {
        pointer.Wait(30);
        if (Creator is { isAutoConnect: true })
            Tap(ScreenUi!.autoConnectToggle!);
        foreach (var member in members)
        {
            Choose(member.Kind);
            Lay(member.From, member.To);
        }
    }

    public void Start() => Tap(ScreenUi!.StartBtn!);

    private float Half => Scenes.Find<ZuriLevelMgr>()?.curLevel?.gridPointPos.Max(p => MathF.Abs(p.X)) ?? 1;

    private void Choose(Kind kind)
    {
        if (chosen == kind)
            return;
        var ui = ScreenUi!;
        var button = kind switch
        {
            Kind.Road => ui.roadBtn,
            Kind.Wood => ui.woodBtn,
            Kind.Steel => ui.steelBtn,
            _ => ui.ropeBtn,
        };
        Tap(button!);
        chosen = kind;
    }

    /// <summary>Drags from one joint so that the creator's cursor, which runs a little behind the finger, ends on the other.</summary>
    private void Lay(Vector2 from, Vector2 to)
    {
        var camera = Creator!.mainCam!;
        var start = Pointer.PixelOf(camera, new Vector3(from, 0));
        var target = Pointer.PixelOf(camera, new Vector3(to, 0));
        var first = start + Vector2.Normalize(target - start) * FirstStep;
        var end = first + (target - first + new Vector2(0, Lift)) / CursorShare;
        pointer.Down(start);
        pointer.Move(first);
        pointer.Wait(2);
        for (int step = 1; step <= DragSteps; step++)
            pointer.Move(Vector2.Lerp(first, end, (float)step / DragSteps));
        pointer.Wait(2);
        pointer.Up(end);
        pointer.Wait(3);
    }

    private void Tap(Component control)
    {
        pointer.Tap(Pointer.PixelOf((LayoutRect)control.Transform));
        pointer.Wait(3);
    }
}
