using Sunstand.Engine.Core;

namespace Sunstand.Game.Day;

/// <summary>Customers' names: a first name from the male or female list and a surname, each entry equally likely.</summary>
public sealed class NameCreator
{
    public readonly string[] Nachnamen;
    public readonly string[] vornamenMann;
    public readonly string[] vornamenFrau;

    public NameCreator()
    {
        Nachnamen = [.. Surnames];
        vornamenMann = [.. MaleNames];
        vornamenFrau = [.. FemaleNames];
    }

    // The lists are fixed; every creator gets its own copy, the shared ones never change.
    private static readonly string[] Surnames =
    [
        "Smith", "Johnson", "Williams", "Brown", "Jones", "Miller", "Davis", "Garcia", "Rodriguez", "Wilson",
        "Martinez", "Anderson", "Taylor", "Thomas", "Hernandez", "Moore", "Martin", "Jackson", "Thompson", "White",
        "Lopez", "Lee", "Gonzalez", "Harris", "Clark", "Lewis", "Robinson", "Walker", "Perez", "Hall",
        "Young", "Allen", "Sanchez", "Wright", "King", "Scott", "Green", "Baker", "Adams", "Nelson",
        "Hill", "Ramirez", "Campbell", "Mitchell", "Roberts", "Carter", "Phillips", "Evans", "Turner", "Torres",
    ];

    private static readonly string[] MaleNames =
    [
        "Noah", "Elijah", "Logan", "Mason", "James", "Aiden", "Ethan", "Lucas", "Jacob", "Michael",
        "Matthew", "Benjamin", "Alexander", "William", "Daniel", "Jayden", "Oliver", "Carter", "Sebastian", "Joseph",
        "David", "Gabriel", "Julian", "Jackson", "Anthony", "Dylan", "Wyatt", "Grayson", "Isaiah",
    ];

    private static readonly string[] FemaleNames =
    [
        "Emma", "Olivia", "Ava", "Isabella", "Sophia", "Mia", "Amelia", "Charlotte", "Abigail", "Emily",
        "Harper", "Evelyn", "Madison", "Victoria", "Sofia", "Scarlett", "Aria", "Elizabeth", "Camila", "Layla",
        "Ella", "Chloe", "Zoey", "Penelope", "Skylar", "Grace", "Mila", "Lillian", "Aaliyah", "Lily",
    ];

    // A name is looks only: it comes from the cosmetic source so it never shifts the game's draws.
    public string getMaleName() => vornamenMann[RandomSource.Cosmetic.Range(0, vornamenMann.Length)];

    public string getFemaleName() => vornamenFrau[RandomSource.Cosmetic.Range(0, vornamenFrau.Length)];

    public string getSecondName() => Nachnamen[RandomSource.Cosmetic.Range(0, Nachnamen.Length)];
}
