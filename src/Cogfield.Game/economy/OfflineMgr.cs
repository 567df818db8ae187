using System.Globalization;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Economy;

/// <summary>
/// Stamps each quit, measures the absence on return, caps it and broadcasts it; the factories credit a share
/// of their income for it, and a long absence opens the offline reward window. The game keeps running while
/// its window is unfocused or minimised, so only time that was not played is paid: from a quit to the next
/// start, and a gap between two frames (a suspended machine, a stopped process), each once.
/// </summary>
public sealed class OfflineMgr : Singleton<OfflineMgr>
{
    public const string OFFLINE_DATE_KEY = "OfflineDate";

    /// <summary>Seconds between two frames beyond which the time between was not played.</summary>
    public const long FrameGapSeconds = 10;

    private readonly int maxOffTime = 300;
    private readonly int showWindowTime = 300;
    private readonly float rewardMul = 0.1f;

    private long m_offlineDate;
    private long m_lastFrameStamp;
    private bool hasInit;

    /// <summary>Time stamp of the last pause or quit; 0 when none was ever taken.</summary>
    public long OfflineDate
    {
        get => m_offlineDate;
        set
        {
            m_offlineDate = value;
            LocalSave.SetLong(OFFLINE_DATE_KEY, value);
        }
    }

    /// <summary>The offer of the last long absence, until one of its ways out has paid.</summary>
    public OfflineRewardOffer? PendingOffer { get; private set; }

    public void Init()
    {
        m_offlineDate = Math.Max(0, LocalSave.GetLong(OFFLINE_DATE_KEY, 0));
        hasInit = true;
    }

    public void InitMsg()
    {
    }

    public void ClearMsg()
    {
    }

    public void Clear()
    {
        hasInit = false;
        m_offlineDate = 0;
        m_lastFrameStamp = 0;
        PendingOffer = null;
    }

    /// <summary>The absence in seconds, never negative, capped at 300 s plus the CEOs' away time.</summary>
    public long CountOffTime() => MeasureAbsence().Paid;

    /// <summary>The time since the last stamp with the cap that applies to it and the part it pays.</summary>
    public OfflineAbsence MeasureAbsence() => Measure(m_offlineDate == 0 ? 0 : Stamp.Now() - m_offlineDate);

    /// <summary>An absence of <paramref name="elapsed"/> seconds as it is counted: never negative, capped at 300 s plus the CEOs' away time.</summary>
    public long CapOffTime(long elapsed) => Measure(elapsed).Paid;

    /// <summary>An absence of <paramref name="elapsed"/> seconds (none when negative) with its cap and its paid part.</summary>
    public OfflineAbsence Measure(long elapsed)
    {
        long away = Math.Max(0, elapsed);
        float awayMinutes = CEOMgr.Instance.GetTypeAddition(CEOSkillType.AwayTime);
        var absence = new OfflineAbsence(away, 0, maxOffTime, awayMinutes);
        return absence with { Paid = Math.Min(away, absence.Cap) };
    }

    public float GetOffTimeRewardMul() => rewardMul * (1f + CEOMgr.Instance.GetTypeAddition(CEOSkillType.AwayProfit));

    /// <summary>Pause: stamp now. Resume: pay the absence since the stamp once, then stamp again.</summary>
    public void OnPause(bool pause)
    {
        if (!hasInit)
        {
            return;
        }

        if (pause)
        {
            OfflineDate = Stamp.Now();
            return;
        }

        PayOffTime(MeasureAbsence());
    }

    /// <summary>Per frame of play: a gap since the last frame longer than <see cref="FrameGapSeconds"/> is paid as an absence.</summary>
    public void Update()
    {
        if (!hasInit)
        {
            return;
        }

        long now = Stamp.Now();
        if (m_lastFrameStamp != 0 && now - m_lastFrameStamp > FrameGapSeconds)
        {
            Log.Debug("Frame gap of " + (now - m_lastFrameStamp).ToString(CultureInfo.InvariantCulture) + " s: paid as offline time");
            PayOffTime(Measure(now - m_lastFrameStamp));
        }

        m_lastFrameStamp = now;
    }

    private void PayOffTime(OfflineAbsence absence)
    {
        long off = absence.Paid;
        Log.Debug("OffTime :" + off.ToString(CultureInfo.InvariantCulture));
        OfflineDate = Stamp.Now();
        OfflineTimeGainMsg.Send(off);
        if (off >= showWindowTime)
        {
            OpenWindow(absence);
        }
    }

    /// <summary>
    /// Income over <paramref name="time"/> seconds with the boosts that ran at the pause: each stretch between
    /// two boosts running out earns at the sum of the boosts still running, the rest at the plain rate.
    /// </summary>
    public double CountBoostReward(double income, long time)
    {
        var boosts = BoostMgr.Instance.GetUseTimeDic();
        if (boosts.Count == 0)
        {
            return time * income;
        }

        double result = 0;
        long remaining = time;
        long elapsed = 0;
        for (int i = 0; i < boosts.Count; i++)
        {
            double sum = 0;
            for (int k = i; k < boosts.Count; k++)
            {
                sum += boosts[k].Multiple;
            }

            // This stretch lasts from the previous boost's end to this one's.
            long stretch = boosts[i].Seconds - elapsed;
            if (remaining - stretch < 1)
            {
                return result + sum * income * remaining;
            }

            result += sum * income * stretch;
            remaining -= stretch;
            elapsed = boosts[i].Seconds;
        }

        return result + remaining * income;
    }

    /// <summary>Offers the cash of a long absence; no window when there is nothing to pay.</summary>
    public void OpenWindow(long off) => OpenWindow(OfflineAbsence.Whole(off));

    /// <summary>Offers the cash of the paid part of <paramref name="absence"/>, with each earning factory's share of it.</summary>
    public void OpenWindow(OfflineAbsence absence)
    {
        long off = absence.Paid;
        double reward = FactoryMgr.Instance.FactorysPerSecondIncome * off;
        if (!(reward > 0) || !double.IsFinite(reward))
        {
            return;
        }

        PendingOffer = new OfflineRewardOffer(reward, OfflineRewardOffer.DefaultDiamondCost, OnOfferPaid)
        {
            Absence = absence,
            Factories = EarningsPerFactory(off),
        };
        EconomyWindows.Current.OpenOffline(PendingOffer);
    }

    private static List<OfflineFactoryEarning> EarningsPerFactory(long off)
    {
        var earnings = new List<OfflineFactoryEarning>();
        foreach (var factory in FactoryMgr.Instance.Factories)
        {
            if (factory.FloorsPerSecondIncome > 0)
            {
                earnings.Add(new OfflineFactoryEarning(factory.FactoryID, factory.FloorsPerSecondIncome * off));
            }
        }

        return earnings;
    }

    private void OnOfferPaid(OfflineRewardOffer offer)
    {
        if (ReferenceEquals(PendingOffer, offer))
        {
            PendingOffer = null;
        }
    }
}
