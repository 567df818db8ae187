using System.Globalization;
using System.Text;

namespace Cogfield.Desktop;

/// <summary>
/// The log file of this run, cogfield.log, with the two runs before it kept as cogfield.log.1 and .2. The
/// file is made new (never opened through a link), holds at most <see cref="MaxBytes"/>, and past that says
/// so once and drops further lines until the next run. It never throws: a failure turns it off and says why.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "cogfield.log";

    /// <summary>Runs whose logs are kept, this one included.</summary>
    public const int KeptRuns = 3;

    public const long MaxBytes = 5 * 1024 * 1024;

    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly long _maxBytes;
    private StreamWriter? _writer;
    private long _bytes;

    private LogFile(string path, StreamWriter writer, long maxBytes)
    {
        Path = path;
        _writer = writer;
        _maxBytes = maxBytes;
    }

    public string Path { get; }

    /// <summary>Set once the file failed; the lines then belong elsewhere.</summary>
    public string? Failure { get; private set; }

    public bool IsCapped { get; private set; }

    /// <summary>Opens this run's log in <paramref name="directory"/>; null with <paramref name="problem"/> set when it cannot be.</summary>
    public static LogFile? Open(string directory, List<string> warnings, out string? problem, long maxBytes = MaxBytes)
    {
        string path = System.IO.Path.Combine(directory, FileName);
        try
        {
            Directory.CreateDirectory(directory);
            if (Directory.Exists(path))
            {
                problem = path + " is a directory, not a log file";
                return null;
            }

            Rotate(path, warnings);
            var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            problem = null;
            return new LogFile(path, new StreamWriter(stream, s_utf8) { AutoFlush = true }, maxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "cannot write the log file " + path + ": " + e.Message;
            return null;
        }
    }

    /// <summary>Writes one line; false once the file has failed (the caller then writes it elsewhere).</summary>
    public bool WriteLine(string line)
    {
        if (_writer == null)
        {
            return Failure == null;
        }

        try
        {
            long size = s_utf8.GetByteCount(line) + 1;
            if (_bytes + size > _maxBytes)
            {
                IsCapped = true;
                _writer.WriteLine("The log reached its cap of " + _maxBytes.ToString(CultureInfo.InvariantCulture)
                    + " bytes; further lines of this run are dropped");
                _writer.Dispose();
                _writer = null;
                return true;
            }

            _writer.WriteLine(line);
            _bytes += size;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Failure = "the log file " + Path + " could not be written: " + e.Message;
            _writer = null;
            return false;
        }
    }

    public void Dispose()
    {
        try
        {
            _writer?.Dispose();
        }
        catch (IOException)
        {
            // The last buffered bytes are lost with the disk that refused them; nothing else is.
        }

        _writer = null;
    }

    /// <summary>
    /// cogfield.log.1 becomes .2, cogfield.log becomes .1. A link at any of the names is removed, never
    /// followed; what cannot be moved is left, and a directory at cogfield.log then keeps the log off.
    /// </summary>
    private static void Rotate(string path, List<string> warnings)
    {
        for (int generation = KeptRuns - 1; generation >= 0; generation--)
        {
            string from = Generation(path, generation);
            var info = new FileInfo(from);
            try
            {
                if (info.LinkTarget != null)
                {
                    File.Delete(from);
                    warnings.Add(System.IO.Path.GetFileName(from) + " was a link to " + info.LinkTarget + "; removed, the log is a file of its own");
                }
                else if (info.Exists && generation == KeptRuns - 1)
                {
                    File.Delete(from);
                }
                else if (info.Exists)
                {
                    File.Move(from, Generation(path, generation + 1), overwrite: true);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                warnings.Add("could not rotate " + from + ": " + e.Message);
            }
        }
    }

    private static string Generation(string path, int generation) =>
        generation == 0 ? path : path + "." + generation.ToString(CultureInfo.InvariantCulture);
}
