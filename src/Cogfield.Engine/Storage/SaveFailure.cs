namespace Cogfield.Engine.Storage;

/// <summary>A failed write of the saved game: its kind and the system's own words for the log.</summary>
public sealed record SaveFailure(SaveFailureReason Reason, string Detail)
{
    private const int NoSpace = 28; // ENOSPC
    private const int QuotaExceeded = 122; // EDQUOT
    private const int ReadOnlyFileSystem = 30; // EROFS
    private const int IsADirectory = 21; // EISDIR
    private const int NotADirectory = 20; // ENOTDIR

    public static SaveFailure Of(Exception e) => new(ReasonOf(e), e.Message);

    private static SaveFailureReason ReasonOf(Exception e) => e switch
    {
        UnauthorizedAccessException => SaveFailureReason.NoPermission,
        IOException { HResult: NoSpace or QuotaExceeded } => SaveFailureReason.DiskFull,
        IOException { HResult: ReadOnlyFileSystem } => SaveFailureReason.NoPermission,
        IOException { HResult: IsADirectory or NotADirectory } => SaveFailureReason.NotAFile,
        _ => SaveFailureReason.Other,
    };
}
