namespace Sunstand.Game.Texts;

/// <summary>
/// The codes of the languages the game has texts for ("de", "en"), from its language files.
/// Apart from <see cref="I18n"/> so that asking for them (the command line does, before the
/// player's preferences are open) does not load the catalogue from the wrong preferences.
/// </summary>
public static class CatalogueLanguages
{
    public static IReadOnlyList<string> Codes { get; } =
    [
        .. typeof(CatalogueLanguages).Assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(I18n.ResourceFolder, StringComparison.Ordinal))
            .Select(name => name[I18n.ResourceFolder.Length..])
            .Order(StringComparer.Ordinal),
    ];
}
