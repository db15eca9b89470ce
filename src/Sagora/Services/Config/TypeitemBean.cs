using System.Globalization;

namespace Sagora.Services.Config;

/// <summary>One reminder rule: how often the builds it lists see the update reminder.</summary>
public sealed class TypeitemBean
{
    /// <summary>0 or less: never; 1 to 99: that many launches; 100 or more: every launch, and the dialog cannot be closed.</summary>
    public int RemindTimes;

    /// <summary>Comma-separated version numbers the rule applies to ("31,32,33").</summary>
    public string RemindVersion = string.Empty;

    /// <summary>True when <see cref="RemindVersion"/> lists <paramref name="version"/>; parts that are not integers are skipped.</summary>
    public bool Lists(int version)
    {
        foreach (string part in RemindVersion.Split(','))
        {
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int listed) && listed == version)
            {
                return true;
            }
        }

        return false;
    }
}
