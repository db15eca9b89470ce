namespace Sagora.Engine.Platform;

/// <summary>Facts about the machine the game runs on.</summary>
public interface IDeviceInfo
{
    /// <summary>The user's interface language as an IETF tag from the OS locale ("de-DE", "pt-BR", "en").</summary>
    string SystemLanguage { get; }

    /// <summary>The name in US English of the language of <see cref="SystemLanguage"/> ("Hindi" for "hi-IN"); empty when unknown.</summary>
    string LanguageDisplayName => OsDeviceInfo.EnglishLanguageName(SystemLanguage);

    string DeviceModel { get; }

    string OperatingSystem { get; }
}
