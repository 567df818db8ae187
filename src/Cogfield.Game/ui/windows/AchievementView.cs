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
    private readonly object[] _descArgs = new object[3];
    private AchievementWindow? _window;
    private int _shownValue = -1;
    private int _shownTarget = -1;

    public void SetData(SceneObject row, AchievementData achievement, AchievementWindow window)
    {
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
        _rewardArgs[0] = Cogfield.Game.RefData.RefLanguage.GetValue(ProductKey);
        _rewardArgs[1] = refRow.Profit.ToString(CultureInfo.InvariantCulture);
        TextUtil.SetTextFormat(txtReward, RewardKey, _rewardArgs);
        _descArgs[0] = refRow.WorldID - 99;
        _descArgs[1] = Cogfield.Game.RefData.RefLanguage.GetValue(refRow.ItemName);
        _descArgs[2] = achievement.GetCondition();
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

        ViewBind.Fill(imgFill, achievement.GetProgress());
        ViewBind.Show(imgComplete, achievement.State == AchievementState.Complete);
        ViewBind.Show(btnComplete, achievement.State == AchievementState.Doing);
        ViewBind.Show(unActive, !achievement.CanComplete());
    }

    public void OnCompleteClick()
    {
        if (data == null || !data.CanComplete())
        {
            return;
        }

        data.Complete();
        _window?.ShowComplete(ProductKey, data.refAchievement.Profit);
    }
}
