/*
 * Keys the activities in ActivityManager and, by member name, in the shipped configuration.
 */
namespace Sagora.Live.Activities;

public enum ActivityType
{
    Bible = 0,
}
