/*
 * Tracks the player's grade and turns experience into grade-ups. Setting CurExp carries any
 * surplus through CurGrade, which saves the grade and refreshes the threshold. Only the grade is
 * stored, so Init restarts experience at zero.
 */
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>The player's grade and experience towards the next one. Nothing in the game adds experience yet.</summary>
public sealed class GradeMgr : Singleton<GradeMgr>
{
    public const string GRADE = SaveKeys.Grade;
    public const int DefaultMaxExp = 100;
    public const int GradeMaxExp = 100;

    private int m_curGrade = 1;
    private int m_maxExp = DefaultMaxExp;
    private int m_curExp;

    public int CurGrade
    {
        get => m_curGrade;
        set
        {
            m_curGrade = value;
            LocalSave.SetInt(GRADE, value);
            m_maxExp = MaxExpOf(value);
        }
    }

    public int CurExp
    {
        get => m_curExp;
        set
        {
            m_curExp = value;
            // From grade 1 with a threshold of 200, setting 550 leaves 350, then 50 at grade 3. A
            // threshold of zero or less would never end the loop.
            while (m_maxExp > 0 && m_curExp >= m_maxExp)
            {
                m_curExp -= m_maxExp;
                CurGrade = m_curGrade + 1;
            }
        }
    }

    public int MaxExp => m_maxExp;

    public void Init()
    {
        m_curGrade = LocalSave.GetInt(GRADE, 1);
        m_maxExp = MaxExpOf(m_curGrade);
        m_curExp = 0;
    }

    public void Clear()
    {
    }

    private static int MaxExpOf(int grade) => grade * GradeMaxExp + DefaultMaxExp;
}
