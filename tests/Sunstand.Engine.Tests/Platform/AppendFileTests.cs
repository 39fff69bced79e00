using System.Text.Json;
using System.Text.Json.Serialization;
using Sunstand.Engine.Platform;

namespace Sunstand.Engine.Tests.Platform;

public sealed class Entry : IAppendRecord
{
    [JsonRequired]
    public int Generation { get; set; }

    public string? Text { get; set; }
}

[JsonSerializable(typeof(Entry))]
internal sealed partial class EntryJson : JsonSerializerContext;

/// <summary>A growing file: what a cut-off write leaves is told from the records, and a write appends only when the file holds what it should.</summary>
public sealed class AppendFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sunstand-append").FullName;
    private readonly List<FileMode> _opened = [];

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static AppendFile<Entry> NewFile() => new(EntryJson.Default.Entry, e => e.Text != null);

    private static Entry E(int generation, string text) => new() { Generation = generation, Text = text };

    private string Path => System.IO.Path.Combine(_folder, "log.json");

    // The disk, with every file opened noted by how: new (a rewrite's temporary file) or at its end (an append).
    private AtomicFile Noting(int? failAfterBytes = null) => new((path, mode) =>
    {
        _opened.Add(mode);
        return failAfterBytes is { } bytes ? new CutOff(path, mode, bytes) : new FileStream(path, mode, FileAccess.Write);
    });

    private sealed class CutOff(string path, FileMode mode, int bytes) : FileStream(path, mode, FileAccess.Write)
    {
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            base.Write(buffer[..Math.Min(bytes, buffer.Length)]);
            base.Flush();
            throw new IOException("No space left on device");
        }
    }

    public static TheoryData<string, string[], bool> Texts => new()
    {
        { "{\"Generation\":1,\"Text\":\"a\"}\n{\"Generation\":2,\"Text\":\"b\"}\n", ["a", "b"], false },
        // Cut off inside the last line, or just before its line break.
        { "{\"Generation\":1,\"Text\":\"a\"}\n{\"Generation\":2,\"Te", ["a"], true },
        { "{\"Generation\":1,\"Text\":\"a\"}\n{\"Generation\":2,\"Text\":\"b\"}", ["a", "b"], true },
        // A power cut after the size grew but before the data reached the disk.
        { "{\"Generation\":1,\"Text\":\"a\"}\n\0\0\0\0\n", ["a"], true },
        // A last line that parses but is not a whole record.
        { "{\"Generation\":1,\"Text\":\"a\"}\n{\"Generation\":2}\n", ["a"], true },
        { "", [], false },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_cut_off_last_line_is_left_out_and_marks_the_file_torn(string text, string[] records, bool torn)
    {
        var content = NewFile().Parse(text);

        Assert.Equal(records, content.Records.Select(r => r.Text));
        Assert.Equal(torn, content.Torn);
    }

    [Theory]
    // A bad line before the last is damage, not a cut-off write.
    [InlineData("{\"Generation\":1,\"Text\":\"a\"}\nnot a record\n{\"Generation\":2,\"Text\":\"b\"}\n")]
    // One line that is no record: not a file of these records at all (another format, or damage).
    [InlineData("{\"Days\": []}")]
    [InlineData("{\"Text\":\"no generation\"}\n")]
    public void A_file_that_is_not_these_records_throws(string text) =>
        Assert.ThrowsAny<JsonException>(() => NewFile().Parse(text));

    [Fact]
    public void A_write_appends_what_the_file_lacks_and_rewrites_when_it_holds_something_else()
    {
        var file = NewFile();
        var a = E(1, "a");
        var b = E(2, "b");

        file.Write(Noting(), Path, [a]);
        file.Write(Noting(), Path, [a, b]);
        file.Write(Noting(), Path, [a, b]);
        var appended = File.ReadAllText(Path);
        file.Write(Noting(), Path, [a, E(2, "c")]);

        // The first write makes the file through a temporary one; the second only appends; the third has nothing to add.
        Assert.Equal([FileMode.Create, FileMode.Append, FileMode.Create], _opened);
        Assert.Equal(Whole(a, b), appended);
        Assert.Equal(["a", "c"], file.Parse(File.ReadAllText(Path)).Records.Select(r => r.Text));
    }

    [Fact]
    public void One_list_changed_in_place_between_writes_is_appended_to_while_it_grows_and_rewritten_once_changed()
    {
        var file = NewFile();
        var a = E(1, "a");
        var records = new List<Entry> { a };

        file.Write(Noting(), Path, records);
        records.Add(E(2, "b"));
        file.Write(Noting(), Path, records);
        records[1] = E(2, "c");
        records.Add(E(3, "d"));
        file.Write(Noting(), Path, records);
        records.Add(E(4, "e"));
        file.Write(Noting(), Path, records);

        Assert.Equal([FileMode.Create, FileMode.Append, FileMode.Create, FileMode.Append], _opened);
        Assert.Equal(Whole([.. records]), File.ReadAllText(Path));
    }

    [Fact]
    public void After_an_append_cut_off_part_way_the_next_write_rewrites_the_file_whole()
    {
        var file = NewFile();
        var a = E(1, "a");
        var b = E(2, "b");
        file.Write(Noting(), Path, [a]);

        Assert.Throws<IOException>(() => file.Write(Noting(failAfterBytes: 10), Path, [a, b]));
        Assert.True(file.Parse(File.ReadAllText(Path)).Torn);
        file.Write(Noting(), Path, [a, b]);

        Assert.Equal([FileMode.Create, FileMode.Append, FileMode.Create], _opened);
        Assert.Equal(Whole(a, b), File.ReadAllText(Path));
    }

    [Fact]
    public void A_file_known_to_hold_records_is_appended_to_and_a_missing_one_with_nothing_to_hold_stays_missing()
    {
        var file = NewFile();
        var a = E(1, "a");
        file.Write(Noting(), Path, []);
        Assert.False(File.Exists(Path));

        File.WriteAllText(Path, Whole(a));
        file.Holds(Path, [a]);
        var b = E(2, "b");
        file.Write(Noting(), Path, [a, b]);

        Assert.Equal([FileMode.Append], _opened);
        Assert.Equal(Whole(a, b), File.ReadAllText(Path));
    }

    private static string Whole(params Entry[] entries) =>
        string.Concat(entries.Select(e => JsonSerializer.Serialize(e, EntryJson.Default.Entry) + "\n"));
}
