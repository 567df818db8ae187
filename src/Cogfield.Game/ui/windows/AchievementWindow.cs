/*
 * Lists achievements in a recycling list and plays an animated panel when one is claimed. InitCtrl
 * binds the controls and gives the list its row factory and its fill callback; OnOpen then loads
 * the data and refreshes the list, whose rows ScrollCallBack fills through their AchievementView.
 * A claim comes back from the view through ShowComplete, which builds the tween sequence and
 * refreshes the rows. The AddAchievement message only raises a flag, which OnLateUpdate turns into
 * a single refresh.
 */
using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.Tweens;
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;

namespace Cogfield.Game.UI.Windows;

/// <summary>The achievements of this world and the next ones, with the celebration of a claim.</summary>
public sealed class AchievementWindow : BaseWindowWrapper<AchievementWindow>
{
    /// <summary>The row template, under "ui/Prefab/".</summary>
    public const string RowTemplate = "AchievementRow";
    public const string RewardKey = "Reward: {0} profit X{1}";

    public Button? btnClose;
    public RecyclingList? circularScroll;
    public ScrollRect? SR;
    public List<AchievementData> dataList = [];
    public SceneObject? completePanel;
    public Text? txtTip;
    public Button? btnOK;
    public RectTransform? modleImg;
    public RectTransform? TrailPS;
    public RectTransform? BoomPS;
    public RectTransform? LightPS;

    /// <summary>Products counted this frame; the rows are refreshed once at the end of the frame.</summary>
    public bool RefreshAtThisFram;

    public Sequence? celebration;

    private readonly object[] _tipArgs = new object[2];
    /// <summary>
    /// Gains one view per new row object; a reused row keeps its view and is not added again, so
    /// RefreshRows meets each row once.
    /// </summary>
    private readonly List<AchievementView> _views = [];
    private MsgListeners? _messages;
    private readonly Action _scrollTop;

    public AchievementWindow()
    {
        // The rows' texts carry translated words in their arguments ("product"), so a language change fills them again.
        _scrollTop = () => circularScroll?.ScrollToTop();
    }

    /// <summary>How many times the visible rows were refreshed (tests).</summary>
    public int RowRefreshCount { get; private set; }

    public override void InitCtrl()
    {
        btnClose = Bind<Button>("Root/BG/btnClose");
        SR = Bind<ScrollRect>("Root/BG/achievementBg/Scroll");
        circularScroll = Bind<RecyclingList>("Root/BG/achievementBg/Scroll");
        if (circularScroll != null)
        {
            circularScroll.ItemFactory = parent => LocalAssetMgr.Instance.Load_UIPrefab(RowTemplate, parent)!;
            circularScroll.ScrollCallBack = ScrollCallBack;
        }

        completePanel = SceneObject.Find("Root/Complete");
        txtTip = Bind<Text>("Root/Complete/txtTip");
        btnOK = Bind<Button>("Root/Complete/btnOK");
        modleImg = ViewBind.Rect(SceneObject, "Root/Complete/Canvas/Image");
        TrailPS = ViewBind.Rect(SceneObject, "Root/Complete/fx_AchievementTrail");
        BoomPS = ViewBind.Rect(SceneObject, "Root/Complete/fx_AchievementExplosion");
        LightPS = ViewBind.Rect(SceneObject, "Root/Complete/FX_Grade01");
        ViewBind.Show(completePanel, false);
    }

    /// <summary>
    /// Closing in the middle of a celebration stops the tweens but leaves the panel up, so it is
    /// hidden again before the next opening.
    /// </summary>
    public override void OnPreOpen() => ViewBind.Show(completePanel, false);

    public override void OnOpen()
    {
        Reload();
        ToolMgr.DelayCallBack(_scrollTop);
    }

    public override void OnPreClose()
    {
        // Without this the sequence's later callbacks would go on switching parts of the panel
        // after the window closed.
        celebration?.Kill();
        celebration = null;
    }

    /// <summary>
    /// Pairs with ClearMsg. The message set is built on the first call and kept, so both methods
    /// work on the same instance.
    /// </summary>
    public override void InitMsg()
    {
        btnClose?.OnClick.AddListener(CloseWindow);
        btnOK?.OnClick.AddListener(OnOKClick);
        (_messages ??= Messages()).Listen();
    }

    public override void ClearMsg()
    {
        btnClose?.OnClick.RemoveListener(CloseWindow);
        btnOK?.OnClick.RemoveListener(OnOKClick);
        _messages?.Forget();
    }

    /// <summary>Fills a row; <paramref name="index"/> counts from 1.</summary>
    public void ScrollCallBack(SceneObject row, int index)
    {
        // With 5 achievements, index 5 reads dataList[4], while 0 and 6 hide the row instead of
        // reading outside the list.
        if (index < 1 || index > dataList.Count)
        {
            row.SetActive(false);
            return;
        }

        var view = row.GetComponent<AchievementView>();
        if (view == null)
        {
            view = row.AddComponent<AchievementView>();
            _views.Add(view);
        }

        view.SetData(row, dataList[index - 1], this);
    }

    /// <summary>
    /// The claim celebration: a spark rises, bursts into the medal, then the reward and OK appear;
    /// <paramref name="profit"/> is the world's profit multiplier after the claim.
    /// </summary>
    public void ShowComplete(string type, float profit)
    {
        _tipArgs[0] = Cogfield.Game.RefData.RefLanguage.GetValue(type);
        _tipArgs[1] = AchievementView.MultiplierText(profit);
        TextUtil.SetTextFormat(txtTip, RewardKey, _tipArgs);
        ViewBind.Show(completePanel, true);
        // The trail starts half a canvas height below its resting point: a height of 1920, also
        // the fallback without a canvas, gives y = -960, and the tween brings it to 0 in one
        // second.
        float height = UIRootTwoD.Instance.normalCanvas?.Size.Y ?? 1920f;
        if (TrailPS != null)
        {
            TrailPS.LocalPosition = new Vector3(0, -height / 2f, 0);
            ViewBind.Show(TrailPS, true);
        }

        // An earlier celebration leaves these parts switched on when OK hides only their parent
        // panel, so each run has to switch them off first.
        ViewBind.Show(btnOK, false);
        ViewBind.Show(BoomPS, false);
        ViewBind.Show(modleImg, false);
        ViewBind.Show(txtTip, false);
        ViewBind.Show(LightPS, false);
        // A sequence still running from an earlier claim would otherwise show OK and the tip too
        // early in this one.
        celebration?.Kill();
        var sequence = Tweens.Sequence();
        if (TrailPS != null)
        {
            sequence.Append(Tweens.LocalMove(TrailPS, Vector3.Zero, 1f).SetEase(Ease.Linear));
        }

        sequence.AppendCallback(() =>
        {
            ViewBind.Show(TrailPS, false);
            ViewBind.Show(BoomPS, true);
            if (BoomPS != null)
            {
                BoomPS.LocalScale = new Vector3(0.2f);
                // Started beside the sequence rather than appended, so the burst grows while the
                // medal does; that is why it needs its own SetUnscaled.
                Tweens.Scale(BoomPS, 1.6f, 0.5f).SetUnscaled();
            }

            if (modleImg != null)
            {
                // The medal starts from nothing here, so that the tween appended next grows it
                // from 0 to 1.
                modleImg.LocalScale = Vector3.Zero;
                ViewBind.Show(modleImg, true);
            }
        });
        if (modleImg != null)
        {
            sequence.Append(Tweens.Scale(modleImg, 1f, 0.3f));
        }

        // With all parts bound the trail takes 1 s, the medal 0.3 s and this pause 0.5 s, so the
        // tip and OK appear after 1.8 s.
        sequence.AppendInterval(0.5f);
        sequence.AppendCallback(() =>
        {
            ViewBind.Show(BoomPS, false);
            ViewBind.Show(LightPS, true);
            ViewBind.Show(btnOK, true);
            ViewBind.Show(txtTip, true);
        });
        sequence.SetUnscaled();
        celebration = sequence;
        // The claim changes the multiplier that other rows of the same world promise, so they are
        // brought up to date at once.
        RefreshRows();
    }

    public void OnOKClick()
    {
        ViewBind.Show(completePanel, false);
        KestAdMgr.Instance.ShowInterstitialAD("None", false);
    }

    protected override void OnLateUpdate()
    {
        // The light's own flag stays on after OK hides the panel above it, so the whole hierarchy
        // is checked. It turns 30 degrees per second, or 3 degrees in a 0.1 s frame.
        if (LightPS != null && LightPS.SceneObject.ActiveInHierarchy)
        {
            LightPS.LocalEulerAngles = new Vector3(0, 0, LightPS.LocalEulerAngles.Z + 30f * Cogfield.Engine.Hosting.Time.UnscaledDeltaTime);
        }

        if (RefreshAtThisFram)
        {
            // The flag is dropped even when the window is not open; nothing is lost, because
            // OnOpen loads the list afresh.
            RefreshAtThisFram = false;
            if (hasOpen)
            {
                RefreshRows();
            }
        }
    }

    private void Reload()
    {
        // The new list must be in place before the list control refreshes, because ScrollCallBack
        // reads its rows from dataList.
        dataList = AchievementMgr.Instance.GetDataList();
        if (circularScroll != null)
        {
            circularScroll.Count = dataList.Count;
            circularScroll.Refresh();
        }
    }

    /// <summary>Refreshes the rows in view without rebuilding the list: the rows keep their achievements.</summary>
    private void RefreshRows()
    {
        RowRefreshCount++;
        foreach (var view in _views)
        {
            // Rows that ScrollCallBack switched off still hold their former achievement, so they
            // are passed over.
            if (view.SceneObject.ActiveSelf)
            {
                view.Refresh();
            }
        }
    }

    /// <summary>
    /// A language change goes through the list and not RefreshRows, because the goal text is
    /// written only in SetData.
    /// </summary>
    private MsgListeners Messages() => new MsgListeners()
        .On(SendType.LangChange, _ => circularScroll?.Refresh())
        .On(SendType.AddAchievement, _ => RefreshAtThisFram = true);
}
