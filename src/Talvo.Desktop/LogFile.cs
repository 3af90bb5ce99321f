using System.Text;

namespace Talvo.Desktop;

/// <summary>
/// Keeps the log in the data folder. A full file, or that of the last run, becomes the previous log, so the two together
/// never outgrow twice the cap. A folder that cannot be written only means that there is no log.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const int CapBytes = 1 << 20;

    private readonly string _folder;
    private FileStream? _file;

    public LogFile(string folder)
    {
        _folder = folder;
        Guard(StartNewFile);
    }

    public void Write(string line) => Guard(() =>
    {
        if (_file?.Position >= CapBytes)
        {
            StartNewFile();
        }

        _file?.Write(Encoding.UTF8.GetBytes(line + '\n'));
    });

    public void Dispose() => _file?.Dispose();

    private void StartNewFile()
    {
        _file?.Dispose();
        var path = Path.Combine(Directory.CreateDirectory(_folder).FullName, "log.txt");
        if (File.Exists(path))
        {
            File.Move(path, Path.Combine(_folder, "log-previous.txt"), overwrite: true);
        }

        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    private void Guard(Action write)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
