using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Sunstand.Engine.Platform;

/// <summary>A record of a file that grows: it carries the generation of the main file (the save) it belongs to.</summary>
public interface IAppendRecord
{
    int Generation { get; }
}

/// <summary>What a growing file holds: its records, and whether its tail was cut off (a write that did not finish).</summary>
public sealed record AppendFileContent<T>(List<T> Records, bool Torn);

/// <summary>
/// A file that grows: one JSON record per line, each carrying the generation of the save it
/// belongs to. What the file holds is known after each read and write, so a write whose records
/// begin with those only appends the rest; any other write (a file new or cut back, one an
/// earlier write failed on) rewrites it whole, atomically. A kill or a power cut in an append
/// leaves a torn last line, which reading leaves out.
/// </summary>
public sealed class AppendFile<T> where T : class, IAppendRecord
{
    private readonly JsonTypeInfo<T> _type;
    private readonly Func<T, bool> _isWhole;

    // The file this process last read or wrote, and the records it holds as far as is known; kept
    // and grown in place, so a long file's append costs its new records, not a copy of all of them.
    private string _path = "";
    private readonly List<T> _held = [];

    /// <param name="type">The record's serialiser; it must write one line (not indented).</param>
    /// <param name="isWhole">Whether a parsed line is a whole record rather than the start of one.</param>
    public AppendFile(JsonTypeInfo<T> type, Func<T, bool> isWhole)
    {
        _type = type;
        _isWhole = isWhole;
    }

    /// <summary>
    /// The records of a file's text, oldest first. A last line that is not a whole record is a write
    /// cut off and left out, as is a missing final line break: both make the content torn. Throws
    /// JsonException when an earlier line is not a record, or the text holds one line that is not.
    /// </summary>
    public AppendFileContent<T> Parse(string text)
    {
        var lines = text.Split('\n');
        var last = Array.FindLastIndex(lines, l => !string.IsNullOrWhiteSpace(l));
        var records = new List<T>();
        var torn = last >= 0 && last == lines.Length - 1;
        for (var i = 0; i <= last; i++)
        {
            if (string.IsNullOrWhiteSpace(lines[i]))
            {
                continue;
            }
            if (TryParse(lines[i]) is { } record)
            {
                records.Add(record);
            }
            else if (i == last && records.Count > 0)
            {
                torn = true;
            }
            else
            {
                throw new JsonException($"Line {i + 1} is not a record of this file.");
            }
        }
        return new AppendFileContent<T>(records, torn);
    }

    /// <summary>The file at <paramref name="path"/> holds exactly <paramref name="records"/>: a later write appends after them.</summary>
    public void Holds(string path, IEnumerable<T> records)
    {
        _path = path;
        _held.Clear();
        _held.AddRange(records);
    }

    /// <summary>What the file holds is not known (or not what it should be): the next write rewrites it.</summary>
    public void Forget()
    {
        _path = "";
        _held.Clear();
    }

    /// <summary>
    /// Makes the file at <paramref name="path"/> hold <paramref name="records"/>: appends those it lacks
    /// when it holds the first ones already, else rewrites it. A missing file with nothing to hold
    /// stays missing. Throws IOException or UnauthorizedAccessException; the next write then rewrites.
    /// </summary>
    public void Write(AtomicFile writer, string path, IReadOnlyList<T> records)
    {
        var exists = File.Exists(path);
        var append = exists && HoldsStartOf(path, records);
        if (append ? _held.Count == records.Count : !exists && records.Count == 0)
        {
            return;
        }
        var from = append ? _held.Count : 0;
        var text = Lines(records, from);
        try
        {
            if (append)
            {
                writer.Append(path, text);
            }
            else
            {
                writer.Write(path, text);
            }
        }
        catch
        {
            Forget();
            throw;
        }
        if (!append)
        {
            Forget();
            _path = path;
        }
        for (var i = from; i < records.Count; i++)
        {
            _held.Add(records[i]);
        }
    }

    private bool HoldsStartOf(string path, IReadOnlyList<T> records)
    {
        if (_path != path || _held.Count > records.Count)
        {
            return false;
        }
        for (var i = 0; i < _held.Count; i++)
        {
            if (!ReferenceEquals(_held[i], records[i]))
            {
                return false;
            }
        }
        return true;
    }

    private string Lines(IReadOnlyList<T> records, int from)
    {
        var text = new StringBuilder();
        for (var i = from; i < records.Count; i++)
        {
            text.Append(JsonSerializer.Serialize(records[i], _type)).Append('\n');
        }
        return text.ToString();
    }

    private T? TryParse(string line)
    {
        try
        {
            return JsonSerializer.Deserialize(line, _type) is { } record && _isWhole(record) ? record : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
