namespace Sagora.Core;

/// <summary>A letter key of the daily puzzle, as <see cref="ShareEvent.DailyKeyBtnClick"/> carries it.</summary>
public interface IDailyKey
{
    /// <summary>The key's letter (one UTF-16 unit, upper case).</summary>
    char Letter { get; }
}
