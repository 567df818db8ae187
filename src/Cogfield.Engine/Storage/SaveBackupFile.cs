namespace Cogfield.Engine.Storage;

/// <summary>One file of the save folder a game can be restored from, with when it was written (UTC).</summary>
public sealed record SaveBackupFile(string Path, SaveBackupKind Kind, DateTime WrittenUtc)
{
    public string Name => System.IO.Path.GetFileName(Path);
}
