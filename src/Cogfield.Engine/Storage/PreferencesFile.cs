namespace Cogfield.Engine.Storage;

/// <summary>Reads one preferences file from disk; any fault while reading it makes it damaged, none throws.</summary>
internal static class PreferencesFile
{
    public static FileEntryKind Classify(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null)
        {
            return info.ResolveLinkTarget(returnFinalTarget: true) is FileInfo { Exists: true } ? FileEntryKind.File : FileEntryKind.NotAFile;
        }

        if (info.Exists)
        {
            return FileEntryKind.File;
        }

        return Directory.Exists(path) ? FileEntryKind.NotAFile : FileEntryKind.Missing;
    }

    public static PreferencesReadResult Read(string path)
    {
        try
        {
            switch (Classify(path))
            {
                case FileEntryKind.Missing:
                    return PreferencesReadResult.Missing;
                case FileEntryKind.NotAFile:
                    return PreferencesReadResult.Damaged("it is not a file (a directory or a broken link)");
            }

            // The size is checked before reading, so a huge file is never held in memory.
            long length = new FileInfo(path).Length;
            if (length > PreferencesLimits.MaxFileBytes)
            {
                return PreferencesReadResult.Damaged("it is larger than " + PreferencesLimits.MaxFileBytes + " bytes");
            }

            return PreferencesDocument.Read(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return PreferencesReadResult.Damaged("it cannot be read (" + e.Message + ")");
        }
    }
}
