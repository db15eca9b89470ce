namespace Sagora.Services.Ads;

/// <summary>What the rewarded video being watched pays for; every listener of the reward pays out only for its own value.</summary>
public enum RewardType
{
    Prop1 = 0,
    Prop2 = 1,
    Prop3 = 2,
    Prop1Daily = 3,
    Prop2Daily = 4,
    Continue = 5,
    DailyReward = 6,
    Double = 7,
    BonusBox = 8,
}
