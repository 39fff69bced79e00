namespace Sunstand.Engine.Platform;

/// <summary>Writes a file so that a crash leaves either the old or the new content, never half of it.</summary>
public static class AtomicFile
{
    /// <summary>False skips the flush to disk: for files in a throw-away folder, where a crash loses nothing anyone keeps.</summary>
    public static bool FlushesToDisk { get; set; } = true;

    /// <summary>Writes to a temporary file beside the target, flushes it to disk, then moves it over the target.</summary>
    public static void WriteAllText(string path, string contents, string? keepPreviousAs = null)
    {
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false)))
        {
            writer.Write(contents);
            writer.Flush();
            stream.Flush(flushToDisk: FlushesToDisk);
        }
        if (keepPreviousAs != null && File.Exists(path))
        {
            File.Copy(path, keepPreviousAs, overwrite: true);
        }
        File.Move(temp, path, overwrite: true);
    }
}
