using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Quiz;

/// <summary>
/// The experiment flags of the classic game: values in the key-value store that the game reads (absent = 0) and
/// never writes. Read afresh on every use, so a changed flag counts from the next read.
/// </summary>
public static class Experiments
{
    /// <summary>The store key of the bonus-box group.</summary>
    public const string PhraseBonusUserKey = "PhraseBonusUser";

    /// <summary>The store key of the group that keeps the money reached after a wrong answer.</summary>
    public const string ErrorMoneyUserKey = "ErrorMoneyUser";

    /// <summary>The store key of the group offered a doubled prize for a video when leaving with the money.</summary>
    public const string TestTakeMoneyADUserKey = "TestTakeMoneyADUser";

    /// <summary>1: the fifth and tenth ladder steps hold bonus boxes.</summary>
    public static int PhraseBonusUser => PlatformServices.Store.GetInt(PhraseBonusUserKey, 0);

    /// <summary>1: a wrong answer or a time-out leaves the player with the money reached.</summary>
    public static int ErrorMoneyUser => PlatformServices.Store.GetInt(ErrorMoneyUserKey, 0);

    /// <summary>1: the leave dialog also offers the doubled money for a video.</summary>
    public static int TestTakeMoneyADUser => PlatformServices.Store.GetInt(TestTakeMoneyADUserKey, 0);
}
