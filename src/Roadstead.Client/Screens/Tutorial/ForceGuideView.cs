using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;
using Tables;

namespace Roadstead.Client.Screens;

/// <summary>One step of the tutorial: its dialogue, the mask around its target and the way to go on. Each step gets a new window.</summary>
public sealed partial class ForceGuideView : Window<ForceGuideModelView>
{
    /// <summary>Clicks that follow each other faster than this count as one.</summary>
    public const float ClickSeconds = 0.5f;

    /// <summary>How much wider and taller than the target the hole in the dark mask is.</summary>
    public const int HoleMargin = 200;

    private const int OffScreen = -2000;
    private const int NoModelPosition = -100;
    private const float ParkedFrameSize = 10;
    private const float ModelCircleSize = 369;

    /// <summary>The least <see cref="Guide.RectType"/> that stands for a circle.</summary>
    private const int CircleRectType = 2;

    /// <summary>Darkens the screen.</summary>
    public BlackHole BlackHole = null!;

    /// <summary>Stops every pointer beside the target.</summary>
    public BlackHole ClickHole = null!;

    public SceneObject ContentBox = null!;
    public Label NameTxt = null!;
    public Label ContentTxt = null!;
    public Picture CharacterImg = null!;
    public SceneObject NoNPCContentBox = null!;
    public Label NoNPCContentTxt = null!;

    /// <summary>Catches a click anywhere.</summary>
    public Button ClickBtn = null!;
    public Button SkipBtn = null!;

    /// <summary>Shown on the steps that a click anywhere ends.</summary>
    public SceneObject? ContinueHint;

    public UiRect Circle = null!;
    public UiRect RectAni = null!;

    /// <summary>The pointing hand.</summary>
    public UiRect Ani = null!;
    public List<GuideAni> Anis = [];
    public List<GuideCharacter> Characters = [];

    // Shared, since the second half of a double click reaches the next step's window. In real time, which a step cannot stop.
    private static float _clicktime;

    private static ForceGuideManager Driver => ForceGuideManager.Instance;

    private Guide Row => ModelView.Data!;

    private GuideBtnType Kind => (GuideBtnType)Row.ClickType;

    private bool EndsOnAnyClick => Kind is GuideBtnType.AnyWhere or GuideBtnType.AnyWhereAndTips;

    private bool HasTarget => Kind is GuideBtnType.OnlyBtn or GuideBtnType.AnyWhereAndTips;

    public override void Refresh(object? dataChangedInfos) => ShowData();

    public void ShowData()
    {
        ShowDialogue();
        var isPlain = Kind is GuideBtnType.AnyWhere or GuideBtnType.CoundNotClick;
        var (isButton, isModel) = (Kind == GuideBtnType.OnlyBtn, Kind == GuideBtnType.WorldModel);
        var isRound = isModel || (isButton && Row.RectType >= CircleRectType);
        ClickBtn.Owner.SetActive(isPlain || EndsOnAnyClick);
        BlackHole.Owner.SetActive(HasTarget || isModel || (isPlain && Row.StringId != ""));
        ClickHole.Owner.SetActive(isButton || isModel);
        RectAni.Owner.SetActive(HasTarget && !isRound);
        Circle.Owner.SetActive(isRound);
        Ani.Owner.SetActive(HasTarget || isModel);
        SkipBtn.Owner.SetActive(Row.SkipTime == 0);
        ContinueHint?.SetActive(EndsOnAnyClick);
        FollowTarget();
        DoFunc(Row.StartFunc, Row.StartFuncParam);
    }

    public void CloseGuide() => Close();

    public void OnBtnClick()
    {
        if (Clock.RealTime - _clicktime < ClickSeconds)
            return;

        _clicktime = Clock.RealTime;
        if (EndsOnAnyClick)
        {
            Close();
            Driver.DoNextGuide();
        }
    }

    /// <summary>Does nothing: the template asks for confirmation.</summary>
    public void OnSkipClick()
    {
    }

    public void SkipSure() => Driver.EndGuide();

    /// <summary>Does nothing: the step goes on.</summary>
    public void SkipCancle()
    {
    }

    /// <summary>Puts the holes, the frames and the hand on a control; without one, off the screen.</summary>
    public void UpdateRectTransform(UiRect? rec)
    {
        var (centre, size) = (new Vector2(OffScreen), new Vector2(ParkedFrameSize));
        if (rec.IsAlive())
        {
            // Measured on the screen, so that neither the control's pivot nor an opening window's scale matters.
            var (min, max) = (Owner.Rect.ScreenToLocal(rec.ScreenRect.Min), Owner.Rect.ScreenToLocal(rec.ScreenRect.Max));
            (centre, size) = ((min + max) / 2, max - min);
            BlackHole.SetShowPosition((int)centre.X, (int)centre.Y, (int)size.X + HoleMargin, (int)size.Y + HoleMargin);
            ClickHole.SetShowPosition((int)centre.X, (int)centre.Y, (int)size.X, (int)size.Y);
        }
        else
        {
            CloseHoles(OffScreen);
        }

        Ani.Owner.LocalPosition = RectAni.Owner.LocalPosition = Circle.Owner.LocalPosition = new Vector3(centre, 0);
        RectAni.Size = Circle.Size = size;
    }

    /// <summary>Sizes the circle for a model in the city. The zero vector stands for no model.</summary>
    public void UpdateTrans(Vector3 position)
    {
        if (position == Vector3.Zero)
        {
            CloseHoles(NoModelPosition);
            Ani.Owner.LocalPosition = Circle.Owner.LocalPosition = new Vector3(NoModelPosition, NoModelPosition, 0);
        }

        Circle.Size = new Vector2(ModelCircleSize);
    }

    protected override void OnEnable() => ForceGuideManager.CloseGuide += CloseGuide;

    protected override void OnDisable() => ForceGuideManager.CloseGuide -= CloseGuide;

    protected override void OnStart()
    {
        ClickBtn.Clicked.Add(OnBtnClick);
        SkipBtn.Clicked.Add(OnSkipClick);
    }

    protected override void OnUpdate()
    {
        // The tutorial may also have ended while this window's template was loading.
        if (Driver.GetGuideStart() && Driver.GetCurrentGuide()?.Id == Row.Id)
            FollowTarget();
        else
            Close();
    }

    private void ShowDialogue()
    {
        var hasSpeaker = Row.NpcNameId != "";
        ContentBox.SetActive(hasSpeaker);
        NoNPCContentBox.SetActive(!hasSpeaker && Row.StringId != "");
        if (Row.StringId != "")
            (hasSpeaker ? ContentTxt : NoNPCContentTxt).Text = LangUtil.GetString(Row.StringId);
        if (!hasSpeaker)
            return;

        NameTxt.Text = LangUtil.GetString(Row.NpcNameId);
        if (Characters.Find(character => character.NameString == Row.NpcNameId) is { } speaker)
        {
            CharacterImg.Sprite = speaker.Spr;
            CharacterImg.SetNativeSize();
        }
    }

    /// <summary>Also keeps a mask without a hole as large as the screen. A model's hole stays where the template put it.</summary>
    private void FollowTarget()
    {
        if (Kind != GuideBtnType.WorldModel)
            UpdateRectTransform(HasTarget ? Driver.GetBtnRectTransform(Row.ClickBtnName) : null);
    }

    private void CloseHoles(int at)
    {
        BlackHole.SetShowPosition(at, at, 0, 0);
        ClickHole.SetShowPosition(at, at, 0, 0);
    }
}
