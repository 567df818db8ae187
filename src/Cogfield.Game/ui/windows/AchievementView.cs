/*
 * Shows one achievement in a list row that is reused for different achievements. SetData binds the
 * controls on its first call, stores the achievement and calls Refresh, which rewrites the count
 * and reward texts only when their numbers changed but sets the bar, medal and button each time. A
 * click on the claim button completes the achievement and passes the resulting multiplier to the
 * window, whose ShowComplete plays the celebration and refreshes the rows in view.
 */
using System.Globalization;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;

namespace Cogfield.Game.UI.Windows;

/// <summary>One achievement row: its reward, its goal, the progress bar and the claim button.</summary>
public sealed class AchievementView : Component
{
    public const string RewardKey = "Reward: {0} profit X{1}";
    public const string ProductKey = "product";

    /// <summary>A goal's text gets the factory, the item, the target and the floor, in that order.</summary>
    public const int DescArgumentCount = 4;

    public SceneObject? ItemGO;
    public Transform? Trans;
    public Text? txtReward;
    public Text? txtDesc;
    public Text? txtFill;
    public Image? imgFill;
    public SceneObject? imgComplete;
    public Button? btnComplete;
    public SceneObject? unActive;
    public AchievementData? data;
    public int achievementID;

    private readonly object[] _rewardArgs = new object[2];
    private readonly object[] _descArgs = new object[DescArgumentCount];
    private AchievementWindow? _window;
    private int _shownValue = -1;
    private int _shownTarget = -1;
    /// <summary>
    /// NaN is unequal to every number, so the next comparison in Refresh is bound to write the
    /// reward text.
    /// </summary>
    private float _shownMultiplier = float.NaN;

    public void SetData(SceneObject row, AchievementData achievement, AchievementWindow window)
    {
        // Binding once per row object keeps a reused row from gaining a second click listener,
        // which would run OnCompleteClick twice for one click.
        if (ItemGO == null)
        {
            ItemGO = row;
            Trans = row.Transform;
            txtReward = ViewBind.Get<Text>(row, "BG/Top/txtReward");
            txtDesc = ViewBind.Get<Text>(row, "BG/txtDesc");
            txtFill = ViewBind.Get<Text>(row, "BG/fillBg/Text");
            imgFill = ViewBind.Get<Image>(row, "BG/fillBg/fill");
            imgComplete = ViewBind.Child(row, "BG/imgComplete");
            btnComplete = ViewBind.Get<Button>(row, "BG/btnGet");
            unActive = ViewBind.Child(row, "BG/btnGet/unActive");
            btnComplete?.OnClick.AddListener(OnCompleteClick);
        }

        _window = window;
        data = achievement;
        var refRow = achievement.refAchievement;
        // Reset even when the multiplier stays the same, because the reward text also holds a
        // translated word that may have changed since it was written.
        _shownMultiplier = float.NaN;
        // The shift makes WorldID 100 show as 1 and 101 as 2.
        _descArgs[0] = refRow.WorldID - 99;
        _descArgs[1] = Cogfield.Game.RefData.RefLanguage.GetValue(refRow.ItemName);
        _descArgs[2] = achievement.GetCondition();

        // Only that floor's products count, so the goal names the floor.
        _descArgs[3] = refRow.ProductID;
        TextUtil.SetTextFormat(txtDesc, refRow.Desc, _descArgs);
        achievementID = refRow.Index;
        _shownValue = -1;
        Refresh();
        row.SetActive(true);
    }

    public void Refresh()
    {
        var achievement = data;
        if (achievement == null)
        {
            return;
        }

        int value = achievement.CurValue;
        int target = achievement.GetCondition();
        if (value != _shownValue || target != _shownTarget)
        {
            _shownValue = value;
            _shownTarget = target;
            ViewBind.SetPlain(txtFill, value.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture));
        }

        // A claim elsewhere in the list raises what this one brings.
        float multiplier = WorldMultiplierWith(achievement);
        if (multiplier != _shownMultiplier)
        {
            _shownMultiplier = multiplier;
            _rewardArgs[0] = Cogfield.Game.RefData.RefLanguage.GetValue(ProductKey);
            _rewardArgs[1] = MultiplierText(multiplier);
            TextUtil.SetTextFormat(txtReward, RewardKey, _rewardArgs);
        }

        ViewBind.Fill(imgFill, achievement.GetProgress());
        // Complete shows the medal without the button; Doing shows the button, with unActive on it
        // until the goal can be claimed; any other state shows neither medal nor button.
        ViewBind.Show(imgComplete, achievement.State == AchievementState.Complete);
        ViewBind.Show(btnComplete, achievement.State == AchievementState.Doing);
        ViewBind.Show(unActive, !achievement.CanComplete());
    }

    public void OnCompleteClick()
    {
        // The button is also visible while the goal is unmet, so the click has to check for
        // itself.
        if (data == null || !data.CanComplete())
        {
            return;
        }

        data.Complete();
        _window?.ShowComplete(ProductKey, WorldMultiplierWith(data));
    }

    /// <summary>
    /// The profit multiplier the achievement's world has with this achievement claimed: the claimed achievements'
    /// profits add up, and the floors never earn less than ×1.
    /// </summary>
    public static float WorldMultiplierWith(AchievementData achievement)
    {
        var row = achievement.refAchievement;
        float claimed = AchievementMgr.Instance.GetProfit(row.WorldID);
        // With 2 already claimed and a Profit of 1.5, an unclaimed achievement gives 3.5. Once it
        // is complete its profit is taken to be in the claimed sum, so adding it again would count
        // it twice.
        float with = achievement.State == AchievementState.Complete ? claimed : claimed + row.Profit;
        return Math.Max(1f, with);
    }

    /// <summary>
    /// At most two decimals and no trailing zeros: 2 gives "2", 1.5 gives "1.5".
    /// </summary>
    public static string MultiplierText(float multiplier) => multiplier.ToString("0.##", CultureInfo.InvariantCulture);
}
