using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Progression;

/// <summary>A score and the best score (kept under "BestScore"); no screen of the game uses it.</summary>
public sealed class ScoreMgr : Singleton<ScoreMgr>
{
    private int m_score;

    public int Score
    {
        get => m_score;
        set
        {
            m_score = value;
            if (value > BestScore)
            {
                LocalSave.SetInt(TaskType.BestScore, value);
                TaskValueChangeMsg.Send(TaskType.BestScore);
            }
        }
    }

    public int BestScore => LocalSave.GetInt(TaskType.BestScore, 0);

    public void Clear() => m_score = 0;
}
