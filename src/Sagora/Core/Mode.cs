namespace Sagora.Core;

/// <summary>Which game screen is active.</summary>
public enum Mode
{
    Normal = 0,
    Daily = 1,
}
