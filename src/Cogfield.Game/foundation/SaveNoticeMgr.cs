using System.Globalization;
using Cogfield.Engine;
using Cogfield.Engine.Storage;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Foundation;

/// <summary>
/// Tells the player, once per cause and run, what became of the saved game: a backup was loaded, a damaged
/// save made a new start, progress cannot be written, or a newer version's save is kept as it is. The notices
/// wait in order; the main screen shows one at a time. A store held in memory has nothing to tell.
/// </summary>
public sealed class SaveNoticeMgr : Singleton<SaveNoticeMgr>
{
    public const string BackupLoadedKey = "Your last save was damaged; the backup from {0} was loaded";
    public const string StartedFreshKey = "Both save files were damaged; a new game was started; the damaged files are kept in {0}";
    public const string CannotSaveKey = "Progress cannot be saved: {0}. The game keeps trying.";
    public const string NewerVersionKey = "This save was made by a newer version of Cogfield; it will not be changed";

    public const string DiskFullKey = "the disk is full";
    public const string NoPermissionKey = "the save folder may not be written to";
    public const string NotAFileKey = "a folder or a broken link stands where a save file goes";

    private readonly Queue<SaveNotice> _waiting = new();
    private readonly HashSet<SaveFailureReason> _failuresTold = [];
    private SaveFailure? _lastFailure;

    /// <summary>The notice on screen now, or null.</summary>
    public SaveNotice? Current { get; private set; }

    /// <summary>Opens the notice window; the main screen installs it, and headless runs leave it out.</summary>
    public Action<SaveNotice>? Show { get; set; }

    /// <summary>Reads how the save was loaded; called once the main screen is open.</summary>
    public void Init()
    {
        if (Platform.Prefs is not ISaveStatus status)
        {
            return;
        }

        switch (status.Outcome)
        {
            case PreferencesLoadOutcome.RecoveredFromBackup when status.BackupWrittenUtc is DateTime written:
                Enqueue(BackupLoadedKey, LocalTimeText(written));
                break;
            case PreferencesLoadOutcome.StartedFresh:
                Enqueue(StartedFreshKey, status.Directory);
                break;
            case PreferencesLoadOutcome.NewerVersion:
                Enqueue(NewerVersionKey);
                break;
        }

        Update();
    }

    /// <summary>Per frame: a failed write of a kind not told yet joins the notices; the next one shows when none is on screen.</summary>
    public void Update()
    {
        if (Platform.Prefs is ISaveStatus { WriteFailure: SaveFailure failure } && !ReferenceEquals(failure, _lastFailure))
        {
            _lastFailure = failure;
            if (_failuresTold.Add(failure.Reason))
            {
                Enqueue(CannotSaveKey, ReasonText(failure));
            }
        }

        if (Current == null && _waiting.Count > 0)
        {
            Current = _waiting.Dequeue();
            Show?.Invoke(Current);
        }
    }

    /// <summary>The player closed the notice on screen.</summary>
    public void Dismiss() => Current = null;

    public void Clear()
    {
        _waiting.Clear();
        _failuresTold.Clear();
        _lastFailure = null;
        Current = null;
    }

    private static string ReasonText(SaveFailure failure) => failure.Reason switch
    {
        SaveFailureReason.DiskFull => RefLanguage.GetValue(DiskFullKey),
        SaveFailureReason.NoPermission => RefLanguage.GetValue(NoPermissionKey),
        SaveFailureReason.NotAFile => RefLanguage.GetValue(NotAFileKey),
        _ => failure.Detail.TrimEnd('.'),
    };

    /// <summary>The moment in the player's local time, in a form every language reads alike (2026-03-04 05:06).</summary>
    private static string LocalTimeText(DateTime utc)
    {
        var clock = Platform.Clock;
        return (utc + (clock.LocalNow - clock.UtcNow)).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
    }

    private void Enqueue(string key, params object[] args) => _waiting.Enqueue(new SaveNotice(key, args));
}
