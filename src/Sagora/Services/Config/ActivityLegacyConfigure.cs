namespace Sagora.Services.Config;

/// <summary>
/// One activity's start and end as the server writes them ("2026-03-29 00:00:00"). They stay texts here: the
/// activity reads them as timestamps and ignores a pair that does not read.
/// </summary>
public sealed class ActivityLegacyConfigure
{
    public string start_time = string.Empty;

    public string end_time = string.Empty;
}
