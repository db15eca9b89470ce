/*
 * Keys the stored achievement map by member name, so renaming loses entries.
 */
namespace Sagora.Live.Data;

public enum AchievementType
{
    Bible = 0,
}
