using System.Numerics;
using Cogfield.Engine.UI;
using Cogfield.Game.Ads;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// The CEO windows' advertisement line. While CEO-upgrade advertisements remain it shows the count; once none
/// is left it turns like a card about its vertical axis, swapping between the count and the time to midnight
/// each time it is edge-on.
/// </summary>
public sealed class CEOAdLine
{
    public const string AdViewsKey = "Ad views: {0}/{1}";
    public const string RefreshTimeKey = "Refresh time:{0}";
    public const float CycleTime = 1.5f;

    public bool isShowTime;
    public float timer;
    public int LogTime;

    private readonly Text? _text;
    private readonly object[] _countArgs = new object[2];
    private readonly object[] _timeArgs = new object[1];

    public CEOAdLine(Text? text) => _text = text;

    /// <summary>The line's turn about its vertical axis in degrees: 0 face-on, 90 edge-on.</summary>
    public float Yaw { get; private set; }

    public void Refresh()
    {
        LogTime = KestAdMgr.Instance.GetRemainingRewardCount(ADType.CEOUpgrade);
        if (LogTime < 1 && !isShowTime)
        {
            _timeArgs[0] = TimeMgr.GetNexDayIntervalDes();
            TextUtil.SetTextFormat(_text, RefreshTimeKey, _timeArgs);
            return;
        }

        _countArgs[0] = LogTime;
        _countArgs[1] = KestAdMgr.DailyRewardMax;
        TextUtil.SetTextFormat(_text, AdViewsKey, _countArgs);
    }

    public void Reset()
    {
        Yaw = 0f;
        ApplyYaw();
        timer = 1f;
        isShowTime = true;
    }

    /// <summary>One frame of the turn; <paramref name="deltaTime"/> in seconds.</summary>
    public void Tick(float deltaTime)
    {
        if (LogTime > 0 || _text == null)
        {
            return;
        }

        Swing(deltaTime);
        float t = Math.Clamp(timer * 1.5f, -1f, 1f);
        Yaw = 90f * MathF.Cos(t * MathF.PI / 2f);
        ApplyYaw();
        if (MathF.Abs(timer) < deltaTime / 2f)
        {
            Refresh();
        }
    }

    /// <summary>The flat interface draws a turn about the vertical axis as a narrowing of the line.</summary>
    private void ApplyYaw()
    {
        if (_text == null)
        {
            return;
        }

        var scale = _text.Transform.LocalScale;
        _text.Transform.LocalScale = new Vector3(MathF.Cos(Yaw * MathF.PI / 180f), scale.Y, scale.Z);
    }

    /// <summary>The timer swings between −<see cref="CycleTime"/> and +<see cref="CycleTime"/>.</summary>
    private void Swing(float deltaTime)
    {
        if (isShowTime)
        {
            timer += deltaTime;
            if (timer > CycleTime)
            {
                isShowTime = false;
            }
        }
        else
        {
            timer -= deltaTime;
            if (timer < -CycleTime)
            {
                isShowTime = true;
            }
        }
    }
}
