using System.CommandLine.Parsing;
using System.Globalization;

namespace Sunstand.Desktop.Commands;

/// <summary>
/// Parsers for option values that say what to type instead: a value that fails to parse gets the
/// same message as one out of range, and validators never read a value that failed.
/// </summary>
internal static class CommandLineValues
{
    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>; <paramref name="example"/> is shown in the message.</summary>
    public static Func<ArgumentResult, int> WholeNumber(string option, int min, int max, int example) => result =>
    {
        if (result.Tokens.Count == 1
            && int.TryParse(result.Tokens[0].Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            && value >= min && value <= max)
        {
            return value;
        }
        var given = result.Tokens.Count == 1 ? $" (not \"{result.Tokens[0].Value}\")" : "";
        result.AddError($"{option} takes a whole number from {min} to {max}{given}, e.g. {option} {example}.");
        return default;
    };

    /// <summary>Like <see cref="WholeNumber"/>, for an option that may be left out.</summary>
    public static Func<ArgumentResult, int?> OptionalWholeNumber(string option, int min, int max, int example)
    {
        var parse = WholeNumber(option, min, max, example);
        return result => parse(result);
    }

    /// <summary>A file or folder path: an empty one, or one the system can't take, says so instead of failing later.</summary>
    public static Func<ArgumentResult, T?> PathValue<T>(string option, string example, Func<string, T> make) where T : FileSystemInfo => result =>
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (text.Trim().Length > 0 && text.IndexOf('\0', StringComparison.Ordinal) < 0)
        {
            try
            {
                return make(text);
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
            {
                result.AddError($"{option} \"{text}\" is not a path the system can use ({e.Message}); e.g. {option} {example}.");
                return null;
            }
        }
        result.AddError($"{option} takes a path, e.g. {option} {example}.");
        return null;
    };
}
