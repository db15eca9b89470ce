namespace Sagora.Services.Config;

/// <summary>The document's "activity" member: the dates of each activity the server schedules.</summary>
public sealed class ActivityManageLegacyConfigure
{
    /// <summary>The Bible activity's dates.</summary>
    public ActivityLegacyConfigure bible = new();
}
