using System.Globalization;
using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Progression;

/// <summary>
/// The daily sign-in calendar: one day signed per calendar day, each paying its row's cash. The sign-in table
/// is not shipped, so start-up does not initialise this manager and it has no days.
/// </summary>
public sealed class SignMgr : Singleton<SignMgr>
{
    private int m_signInDay;

    public List<RefSign> signList { get; } = [];

    /// <summary>Days signed so far; also the task counter of the same name.</summary>
    public int SignInDay
    {
        get => m_signInDay;
        set
        {
            m_signInDay = value;
            LocalSave.SetInt(TaskType.SignInDay, value);
            TaskValueChangeMsg.Send(TaskType.SignInDay);
            SignDayChangeMsg.Send(value);
        }
    }

    /// <summary>The calendar day of the last sign-in (midnight, local time).</summary>
    public DateTime LastSignedTime { get; private set; }

    /// <summary>Whole days from the last sign-in to today; negative when the clock was moved back.</summary>
    public int dayInterval { get; private set; }

    public void Init()
    {
        signList.Clear();
        signList.AddRange(RefSign.cacheMap.Values);
        m_signInDay = LocalSave.GetInt(TaskType.SignInDay, 0);
        LastSignedTime = LocalSave.GetDateTime(SaveKeys.LastSignedTime, Today().AddDays(-1)).Date;
        Refresh();
    }

    public void Refresh()
    {
        dayInterval = (int)(Today() - LastSignedTime).TotalDays;
        if (dayInterval < 0)
        {
            Log.Warning("LastSignedTime " + LastSignedTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + " is after today; the next sign-in waits for that day");
        }
    }

    public SignState GetState(RefSign row)
    {
        if (row.Day <= m_signInDay)
        {
            return SignState.Signed;
        }

        return row.Day == m_signInDay + 1 && dayInterval > 0 ? SignState.CanSign : SignState.SignLock;
    }

    /// <summary>Signs the day if it is today's to sign and pays its cash; false, and nothing paid, otherwise.</summary>
    public bool TrySign(int day)
    {
        RefSign? row = null;
        foreach (var sign in signList)
        {
            if (sign.Day == day)
            {
                row = sign;
                break;
            }
        }

        if (row == null)
        {
            Log.Warning("signInfo is null:" + day.ToString(CultureInfo.InvariantCulture));
            return false;
        }

        Refresh();
        if (GetState(row) != SignState.CanSign)
        {
            return false;
        }

        SignInDay = m_signInDay + 1;
        LastSignedTime = Today();
        LocalSave.SetDateTime(SaveKeys.LastSignedTime, LastSignedTime);
        Refresh();
        CurrencyMgr.Instance.AddCoinReword(row.RewardNum);
        return true;
    }

    private static DateTime Today() => Platform.Clock.LocalNow.Date;
}
