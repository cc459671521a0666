using System.Collections.Immutable;
using TinyStaticData;

namespace ZaVuvediRidaviz;

/// <summary>
/// A level's guide. Guide 1 is a tutorial of three police moves, each by the one piece it names; the others show a
/// new board element until the thief's first step, and then open the tip panel about it.
/// </summary>
public class Guide : SingletonMono<Guide>, ITownPart
{
    public const int Tutorial = 1;
    private const string IndexParameter = "index";
    private const float PulseScale = 0.8f;
    private const float PulseTime = 1.5f;
    private static readonly ImmutableArray<int> HintTexts = [30810003, 30810003, 30810004];
    private static readonly ImmutableArray<int> PictureOnly = [4, 5];

    public int id = -1;

    [NotSaved]
    public int index;

    public Animator? _animator;
    public Label? tipText;

    /// <summary>Entry k is the one piece the player may press at step k.</summary>
    public List<PlayerController> canChoosePlayer = [];

    /// <summary>Entry 2 is the thief's first target, when no exit is in reach.</summary>
    public List<MovePoint> canMovePoint = [];

    /// <summary>Entry k is the point that the hand of tutorial step k leads its piece to.</summary>
    public List<ChaseBoard.MovePoint> handPoints = [];

    [NotSaved]
    public List<string> content = [];

    /// <summary>Whether a piece went elsewhere than a hand showed, so that the lesson's own line no longer holds.</summary>
    [NotSaved]
    public bool leftLesson;

    private TipPanel? tip;
    private GamePanel? panel;

    public void Join(TownLevel town)
    {
        tip = town.Tip;
        panel = town.Panel;
    }

    protected override void OnFirstFrame()
    {
        content = [.. HintTexts.Select(TinyLang.Get)];
        if (DeviceInfo.CurrentDevice == DeviceInfo.DeviceType.iPad && Transform.Parent is { } parent)
            parent.LocalScale = new Vector3(0.8f);
        if (id == Tutorial)
        {
            ShowHint();
            MarkPieceToMove();
            tipText?.Transform.ScaleTo(PulseScale, PulseTime).WithLoops(-1, LoopKind.BackAndForth);
        }
        else if (PictureOnly.Contains(id))
            HidePicture();
        else
        {
            // Until the tip opens, the guide's box already says what its new piece does, as the tip then does again.
            tipText?.Text = TipPanel.TextOf(id) ?? "";
            _animator?.SetTrigger($"{id}");
        }
    }

    /// <summary>After every thief step.</summary>
    public void UpdateGuide()
    {
        if (id == Tutorial && LeftTheHand())
            LeaveLesson();
        index++;
        if (id == Tutorial)
        {
            _animator?.SetInt(IndexParameter, index);
            ShowHint();
            MarkPieceToMove();
        }
        else if (index == 1)
        {
            HidePicture();
            tip?.ShowPnael(id);
        }
    }

    /// <summary>
    /// Whether the player may press this piece now: at a tutorial step only the step's piece. Once the steps are
    /// spent with the thief still free (the pieces went elsewhere than the hand showed), the board is the player's.
    /// </summary>
    public bool CheckChoose(PlayerController player) => !IsGuiding || canChoosePlayer[index] == player;

    public void CheckHide()
    {
        if (id != Tutorial || index != 2)
            return;
        HidePicture();
    }

    // What the tutorial says after its last step is left as it was. Off the lesson's line the last step's hint, that
    // one move wins, is no longer so: the step then only asks for the glowing officer again.
    private void ShowHint()
    {
        if (index < content.Count)
            tipText?.Text = content[leftLesson ? 0 : index];
    }

    // The hint speaks of the glowing officer: the one that may move wears the ring of a chosen piece before it is pressed.
    private void MarkPieceToMove() => canChoosePlayer.ElementAtOrDefault(index)?.ChangeImage(1);

    // The hands show the lesson's own line of play: once a piece went elsewhere, the next hand would point at a move
    // meant for a town that is not on the board.
    private bool LeftTheHand() =>
        index < canChoosePlayer.Count
        && index < handPoints.Count
        && canChoosePlayer[index].NowPoint != handPoints[index];

    private void LeaveLesson()
    {
        leftLesson = true;
        _animator?.Owner.SetActive(false);
        panel?.ShowOffLesson();
    }

    private bool IsGuiding => id == Tutorial && index < canChoosePlayer.Count;

    private void HidePicture()
    {
        Owner.GetComponent<Image>()?.Enabled = false;
        tipText?.Enabled = false;
    }
}
