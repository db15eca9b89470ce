/*
 * Gives an activity's stored state; zero makes a new ActivityData start Stopped.
 */
namespace Sagora.Live.Data;

public enum ActivityState
{
    Stopped = 0,
    Started = 1,
}
