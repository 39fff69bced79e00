namespace Sunstand.Engine.UI;

/// <summary>
/// Texts shown at one size: each fits its own rectangle at some font scale, and every member
/// is drawn at the smallest of those, so the rows of a list or a table never mix sizes. Hidden
/// members count too, so rows revealed one after another, or a tab shown later, don't resize
/// the rows already on screen.
/// </summary>
public sealed class ShrinkGroup
{
    private readonly List<UiText> _members = [];

    public IReadOnlyList<UiText> Members => _members;

    /// <summary>The font scale every member is drawn at: the smallest any member needs.</summary>
    public float Scale
    {
        get
        {
            var scale = 1f;
            for (var i = 0; i < _members.Count; i++)
            {
                scale = MathF.Min(scale, _members[i].FitScale);
            }
            return scale;
        }
    }

    /// <summary>Puts every text in a new group, and returns it.</summary>
    public static ShrinkGroup Of(IEnumerable<UiText> texts)
    {
        var group = new ShrinkGroup();
        foreach (var text in texts)
        {
            text.ShrinkGroup = group;
        }
        return group;
    }

    internal void Add(UiText text) => _members.Add(text);

    internal void Remove(UiText text) => _members.Remove(text);
}
