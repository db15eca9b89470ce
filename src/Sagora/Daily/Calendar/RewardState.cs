namespace Sagora.Daily;

/// <summary>Where a monthly reward tier stands: not enough stars yet, ready to collect, or collected this month.</summary>
public enum RewardState
{
    CantReceive = 0,
    CanReceive = 1,
    Received = 2,
}
