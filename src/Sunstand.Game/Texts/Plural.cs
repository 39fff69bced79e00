namespace Sunstand.Game.Texts;

/// <summary>
/// Texts that count something come in two forms, the singular and the plural. English and
/// German both take the singular for exactly one and the plural for every other count, none included.
/// </summary>
public static class Plural
{
    /// <summary>The key of the form <paramref name="count"/> takes.</summary>
    public static string Key(int count, string one, string other) => count == 1 ? one : other;

    /// <summary>The form <paramref name="count"/> takes, filled in with <paramref name="args"/>.</summary>
    public static string Format(int count, string one, string other, params object?[] args) => I18n.Format(Key(count, one, other), args);
}
