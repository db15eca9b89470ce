using System.Runtime.CompilerServices;

namespace Sagora.Tests.Shell;

/// <summary>Finds the repository the tests were built from, for tests that check committed files against their source.</summary>
public static class RepositoryFolder
{
    /// <summary>The folder holding Sagora.sln: found from this source file's own path, else upwards from the working folder.</summary>
    public static string Find([CallerFilePath] string sourceFile = "")
    {
        foreach (string? start in (string?[])[Path.GetDirectoryName(sourceFile), Directory.GetCurrentDirectory(), AppContext.BaseDirectory])
        {
            for (var folder = start == null ? null : new DirectoryInfo(start); folder != null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Sagora.sln")))
                {
                    return folder.FullName;
                }
            }
        }

        throw new InvalidOperationException("Cannot find the repository (no Sagora.sln above the tests).");
    }
}
