namespace Sunstand.Desktop.Rendering;

/// <summary>
/// System fonts standing in for characters the game's family lacks (a name in Polish or
/// Japanese, say). The font folders are searched the first time such a character comes up, and
/// each candidate file is loaded only when the ones before it lack a character asked for; the
/// answer for each character is kept.
/// </summary>
internal sealed class FallbackFonts(Func<IReadOnlyList<string>> findFiles) : IDisposable
{
    private readonly List<FontFace> _loaded = [];
    private readonly Dictionary<int, FontFace?> _answers = [];
    private IReadOnlyList<string>? _files;
    private int _nextFile;

    public int AtlasCount => _loaded.Sum(static f => f.AtlasCount);

    /// <summary>The stand-ins loaded so far, in the order they are asked (tests).</summary>
    public IReadOnlyList<FontFace> Loaded => _loaded;

    /// <summary>The first system font that has the character, or null when none has.</summary>
    public FontFace? For(int codepoint)
    {
        if (_answers.TryGetValue(codepoint, out var known))
        {
            return known;
        }
        var face = _loaded.Find(f => f.Covers(codepoint));
        _files ??= findFiles();
        while (face == null && _nextFile < _files.Count)
        {
            if (FontFace.FromFile(_files[_nextFile++], FaceStyle.Regular) is { } next)
            {
                _loaded.Add(next);
                face = next.Covers(codepoint) ? next : null;
            }
        }
        _answers[codepoint] = face;
        return face;
    }

    public void Evict(long before)
    {
        foreach (var f in _loaded)
        {
            f.Evict(before);
        }
    }

    public void Dispose()
    {
        foreach (var f in _loaded)
        {
            f.Dispose();
        }
    }
}
