namespace Sunstand.Desktop.Commands;

/// <summary>
/// A file a command writes its result to, opened before the work starts, so a path that can't be
/// written fails at once with one line instead of after the work. Its folder is made when missing;
/// an existing file is only replaced once the result is written, and a file that was made for a
/// result that never came is removed again.
/// </summary>
internal sealed class OutputFile : IDisposable
{
    private readonly FileStream _stream;
    private readonly bool _madeHere;
    private bool _written;

    private OutputFile(string path, FileStream stream, bool madeHere)
    {
        Path = path;
        _stream = stream;
        _madeHere = madeHere;
    }

    public string Path { get; }

    /// <summary>Opens <paramref name="path"/> for writing, or says in <paramref name="problem"/> why it can't be.</summary>
    /// <param name="option">The argument's name, as the player typed it (for the message).</param>
    public static OutputFile? Open(string option, string path, out string? problem)
    {
        if (Directory.Exists(path))
        {
            problem = $"{option} {path} is a folder; give a file name.";
            return null;
        }
        try
        {
            var folder = System.IO.Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            var existed = File.Exists(path);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read);
            problem = null;
            return new OutputFile(path, stream, madeHere: !existed);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var why = e is UnauthorizedAccessException ? "no permission to write there" : "it can't be written there";
            problem = $"{option} {path}: {why}; give a file in a folder you can write to.";
            return null;
        }
    }

    public void Write(ReadOnlySpan<byte> content)
    {
        _stream.SetLength(0);
        _stream.Write(content);
        _stream.Flush();
        _written = true;
    }

    public void Dispose()
    {
        _stream.Dispose();
        if (_madeHere && !_written)
        {
            try
            {
                File.Delete(Path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // An empty leftover is harmless; the failure itself has been reported.
            }
        }
    }
}
