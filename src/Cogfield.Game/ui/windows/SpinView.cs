/*
 * Wraps one segment object of the wheel and shows a prize on it. SpinWindow calls SetData with a
 * prize and an angle, and later reads spinInfo and angle back to find where the wheel must stop
 * for the drawn prize. Clear only hides the segment.
 */
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.Foundation;
using Cogfield.Game.Progression;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>One wheel segment: its prize icon and amount, turned to its place on the wheel.</summary>
public sealed class SpinView(SceneObject itemGO)
{
    public readonly SceneObject ItemGO = itemGO;
    public readonly Image? imgIcon = ViewBind.Get<Image>(itemGO, "Image");
    public readonly Text? txtCount = ViewBind.Get<Text>(itemGO, "Text");
    public SpinInfo? spinInfo;
    public float angle;

    public void SetData(SpinInfo info, float segmentAngle)
    {
        spinInfo = info;
        angle = segmentAngle;
        // Only the Z axis turns, which rotates the segment in the plane of the screen around its
        // own pivot.
        ItemGO.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, segmentAngle);
        double value = info.GetRewardValue();
        // Coins and diamonds differ only in the icon; the amount is formatted the same way.
        switch (info.refSpin.RewardType)
        {
            case RewardType.Coin:
                imgIcon?.SetSprite(GameIconSprites.WheelCoin, UIAtlas.Name);
                TextUtil.SetTextNumber(txtCount, value);
                break;
            case RewardType.Diamond:
                imgIcon?.SetSprite(GameIconSprites.WheelDiamond, UIAtlas.Name);
                TextUtil.SetTextNumber(txtCount, value);
                break;
        }

        ItemGO.SetActive(true);
    }

    public void Clear() => ItemGO.SetActive(false);
}
