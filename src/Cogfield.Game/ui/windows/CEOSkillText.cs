using System.Text;
using Cogfield.Game.Economy;
using Cogfield.Game.RefData;

namespace Cogfield.Game.UI.Windows;

/// <summary>A CEO's skill lines: each skill's text filled with its bonus at the CEO's level ("+12", "+2").</summary>
public static class CEOSkillText
{
    public static string Build(CEOInfo info)
    {
        var text = new StringBuilder();
        foreach (var skill in info.skillList)
        {
            if (text.Length > 0)
            {
                text.Append('\n');
            }

            text.Append(RefLanguage.GetValueParam(skill.Desc, [Amount(info, skill)]));
        }

        return text.ToString();
    }

    /// <summary>Percent for every skill but the away time, which counts minutes; halves go to the even neighbour.</summary>
    public static string Amount(CEOInfo info, RefCEOSkill skill)
    {
        double n = info.GetSkillAddition(skill);
        if (skill.CEOSkillType != CEOSkillType.AwayTime)
        {
            n *= 100;
        }

        long rounded = (long)Math.Round(n, MidpointRounding.ToEven);
        return rounded >= 0
            ? "+" + rounded.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : rounded.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
