using System.Globalization;
using TinyStaticData;

namespace CrowDrinkWater;

/// <summary>
/// The play panel: the row of material buttons, the refresh button, the tube buttons of the two-tube levels, the turn
/// labels, the fill labels that the vessels place beside themselves, the material templates and the finger guide.
/// </summary>
public sealed class UIControls : Component
{
    /// <summary>The language ids of the turn labels: the side whose turn it is, and the other.</summary>
    public const int TurnText = 27510004;
    public const int WaitText = 27510005;

    /// <summary>Fill labels show the vessels' units over this.</summary>
    public const float LabelUnit = 1.25f;

    /// <summary>What the note over the vessels says when a rule acts that the player cannot see at work.</summary>
    public const string LostInPoisonNote = "Stones dissolve in poison! A sponge soaks poison up.";

    public const string RefreshNote = "New materials: this uses your turn.";

    /// <summary>
    /// What the note says as a level of the shared vessel opens, for each of its two layouts: only one tube of it
    /// decides the level for each side, and poison on it turns a full tube from a win into a loss.
    /// </summary>
    public const string PoisonTheRivalGoal =
        "The left tube is yours, the right one the rival's. Make the poison on the rival's tube reach its rim, and you win!";

    public const string FillYourTubeGoal =
        "Fill your tube to its rim with clean water, or the rival's tube to its top with poison, and you win!";

    /// <summary>Each side's vessel of two tubes, where the player's tube buttons choose where the crow drops.</summary>
    public const string ChooseATubeGoal =
        "Tap A or B to choose your tube. Fill tube B to its rim with clean water, and you win; poison at the top of tube A loses!";

    /// <summary>The linked bottles, whose water evens out after every drop, so that the drop that fills them decides.</summary>
    public const string LinkedBottlesGoal =
        "The bottles are linked: after every drop their water evens out. The drop that fills them with clean water wins!";

    /// <summary>
    /// What the note says once pieces stuck above the water have stopped every drop from counting, which leaves the
    /// race to the clock.
    /// </summary>
    public const string StuckNote =
        "Two pieces are stuck above the water: no drop counts any more, and the clock ends the race.";

    /// <summary>How long the note of stuck pieces stays, which changes the rest of the level.</summary>
    public const float StuckSeconds = 12;

    /// <summary>How long the note stays.</summary>
    public const float NoteSeconds = 3.5f;

    /// <summary>How long the note of a level's goal stays, which is more to read.</summary>
    public const float GoalSeconds = 7;

    private const float RefreshPause = 0.3f;
    private const float SmallTube = 0.8f;
    private const string TapSound = "9";
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);
    private static readonly Color Green = new(0, 1, 0, 1);

    public SceneObject? shitou;
    public SceneObject? luosi;
    public SceneObject? haimian;
    public Image? shuabtn;
    public Transform? btn1;
    public Transform? btn2;
    public List<Sprite> imgs = [];
    public Label? playtex;
    public Label? aitex;
    public Label? jindu1tex;
    public Label? jindu2tex;
    public Label? jindu3tex;
    public Label? jindu4tex;
    public SceneObject? shouzhi;

    /// <summary>The note over the vessels, hidden until a rule has something to say.</summary>
    public Label? notetex;
    public List<BtnScr> btnss = [];
    public bool isshua;
    public bool jin1;
    public bool jin2;
    public bool jin3;
    public bool jin4;
    public bool ishui;
    public bool isding;

    private MyGameManager? Game => this.Manager();

    /// <summary>The material template of a kind.</summary>
    public SceneObject? TemplateOf(int type) =>
        type switch
        {
            MaterialKind.Stone => shitou,
            MaterialKind.Screw => luosi,
            _ => haimian,
        };

    public void Playercaozuo() => ShowTurn(playtex, aitex);

    public void AIcaozuo() => ShowTurn(aitex, playtex);

    /// <summary>Once the level is decided it is nobody's turn: the labels would still say who picks behind the result.</summary>
    public void HideTurns()
    {
        foreach (var label in new[] { playtex, aitex })
            label?.Owner.SetActive(false);
    }

    public void ShuaHui() => shuabtn?.Color = Grey;

    public void ShuaLiang() => shuabtn?.Color = Color.White;

    /// <summary>The refresh button: new materials on every button, and the turn goes to the rival.</summary>
    public void ShuaXin()
    {
        if (Game?.zhuantai != MyGameManager.PlayerPicks || isshua || Game?.IsPlaying != true)
            return;
        isshua = true;
        // The turn is the rival's from now on: a tap in the moment before it picks would send both crows off.
        Game?.zhuantai = MyGameManager.RivalPicks;
        CallLater(nameof(Xinshua), RefreshPause);
        Game?.cjcontrol?.Shua();
        if (shouzhi is { IsActive: true })
            shouzhi.SetActive(false);
        foreach (var button in btnss)
            button.ShuaCai();
        ShowNote(RefreshNote);
        Game?.cjcontrol?.ShuaAiClick();
    }

    /// <summary>Shows the note for a while; a newer one takes its place and its time.</summary>
    public void ShowNote(string text) => ShowNote(text, NoteSeconds);

    public void ShowNote(string text, float seconds)
    {
        if (notetex is null)
            return;
        notetex.Text = text;
        notetex.Owner.SetActive(true);
        CancelCalls(nameof(HideNote));
        CallLater(nameof(HideNote), seconds);
    }

    /// <summary>Says what wins a level of a vessel that the single bottles of the first levels did not teach.</summary>
    public void ShowGoal(int layout)
    {
        string? goal = layout switch
        {
            VesselLayouts.SharedPlayerA => PoisonTheRivalGoal,
            VesselLayouts.SharedPlayerB => FillYourTubeGoal,
            VesselLayouts.TwoVessels => ChooseATubeGoal,
            VesselLayouts.LinkedBottles => LinkedBottlesGoal,
            _ => null,
        };
        if (goal is not null)
            ShowNote(goal, GoalSeconds);
    }

    public void HideNote() => notetex?.Owner.SetActive(false);

    /// <summary>The note for a player's material that a vessel's poison took without effect.</summary>
    public void PlayerLostInPoison(bool isPlayers)
    {
        if (isPlayers)
            ShowNote(LostInPoisonNote);
    }

    public void Xinshua() => isshua = false;

    public void Huibtn() => ishui = true;

    public void Liangbtn()
    {
        ishui = false;
        if (Game?.cjcontrol?.xu == 1)
            OnsetB();
        else
            OnsetA();
    }

    public void OnsetA() => ChooseTube(0, chosen: btn1, other: btn2);

    public void OnsetB() => ChooseTube(1, chosen: btn2, other: btn1);

    /// <summary>A tube of the player's vessel is plugged: the other one is chosen and stays so until the crow is free.</summary>
    public void OnDingzhu()
    {
        if (isding)
            return;
        if (Game?.cjcontrol?.xu == 1)
            OnsetA();
        else
            OnsetB();
        isding = true;
    }

    public void JieDing() => isding = false;

    public void Shangyi() => Transform.SetAsLastSibling();

    public void ShowJind1(float jin, float zon, Transform node) => ShowFill(jindu1tex, ref jin1, jin, zon, node, false);

    public void ShowJind2(float jin, float zon, Transform node, bool ishong) =>
        ShowFill(jindu2tex, ref jin2, jin, zon, node, ishong);

    public void ShowJind3(float jin, float zon, Transform node) => ShowFill(jindu3tex, ref jin3, jin, zon, node, true);

    public void ShowJind4(float jin, float zon, Transform node) => ShowFill(jindu4tex, ref jin4, jin, zon, node, true);

    /// <summary>A fill label's text: the fill over the capacity in label units, the fill coloured for its side.</summary>
    public static string FillText(float jin, float zon, bool red)
    {
        float total = zon / LabelUnit;
        float value = jin / LabelUnit;
        // Below the brim the count stays below the brim's number, so that only a full vessel reads full.
        string shown = value >= total ? Number(total) : MathF.Floor(value).ToString("0", CultureInfo.InvariantCulture);
        string colour = red ? "#FF0000" : "#00FF15";
        return $"<color={colour}>{shown}</color>/{Number(total)}";
    }

    protected override void OnCreate()
    {
        Game?.uikongzhi = this;
        HideJindu();
        HideNote();
    }

    protected override void OnFirstFrame()
    {
        bool tubes = Game?.isduoguan == VesselLayouts.TwoVessels;
        btn1?.Owner.SetActive(tubes);
        btn2?.Owner.SetActive(tubes);
        if (tubes)
            OnsetA();
        Playercaozuo();
        foreach (var button in btnss)
        {
            Game?.annius.Add(button);
            button.ShowCai();
        }
    }

    protected override void OnDestroy()
    {
        if (this.Manager() is { } game && game.uikongzhi == this)
            game.uikongzhi = null;
    }

    /// <summary>A whole number: a tube's brim in the label's unit is seldom whole, and "36/36.8" reads as a puzzle.</summary>
    private static string Number(float value) =>
        MathF.Round(value, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture);

    private void ShowTurn(Label? moving, Label? waiting)
    {
        if (Game?.gametype == MyGameManager.GameDecided)
            return;
        moving?.Owner.SetActive(true);
        waiting?.Owner.SetActive(true);
        if (moving is not null)
            (moving.Text, moving.Color) = (TinyLang.Get(TurnText), Green);
        if (waiting is not null)
            (waiting.Text, waiting.Color) = (TinyLang.Get(WaitText), Color.White);
    }

    private void HideJindu()
    {
        foreach (var label in new[] { jindu1tex, jindu2tex, jindu3tex, jindu4tex })
            label?.Owner.SetActive(false);
    }

    private void ChooseTube(int tube, Transform? chosen, Transform? other)
    {
        if (ishui || isding)
            return;
        Game?.sounds?.PlayUI(TapSound);
        Game?.cjcontrol?.xu = tube;
        Tint(other, Grey);
        Tint(chosen, Color.White);
        chosen?.LocalScale = Vector3.One;
        other?.LocalScale = new Vector3(SmallTube);
    }

    private static void Tint(Transform? button, Color colour)
    {
        if (button is { ChildCount: > 0 } && button.GetChild(0).GetComponent<Image>() is { } picture)
            picture.Color = colour;
    }

    private static void ShowFill(Label? label, ref bool placed, float jin, float zon, Transform node, bool red)
    {
        if (label is null)
            return;
        if (!placed)
        {
            placed = true;
            label.Owner.SetActive(true);
            label.Transform.SetParent(node, keepWorldPose: false);
            label.Transform.LocalScale = Vector3.One;
            label.Transform.LocalPosition = Vector3.Zero;
        }
        label.Text = FillText(jin, zon, red);
    }
}
